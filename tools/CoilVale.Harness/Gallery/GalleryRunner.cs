using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>
/// Draws every gallery state in the window at the full logical screen and writes one PNG per state. Each state
/// starts from a fresh copy of its save: a brand-new player's, or a returning player's made once at the start
/// (tutorial done, coins, revive tickets and battle items held).
/// </summary>
internal sealed class GalleryRunner(string outputDir, string? language, int seed, TextWriter output, string? only = null)
{
    public const int ReturningCoins = 2480;
    public const int ReturningItems = 3;

    private readonly string _work = Path.Combine(Path.GetTempPath(), "coilvale-gallery-" + Guid.NewGuid().ToString("N"));

    public int Run()
    {
        Directory.CreateDirectory(outputDir);
        string returning = Path.Combine(_work, "returning");
        int written = 0;
        try
        {
            using var session = new HarnessSession(seed, NewDir("boot"), window: true, width: 1920, height: 1080) { DrawEveryStep = false };
            var context = new GalleryContext(session);
            var states = GalleryRegistry.All().Where(s => only is null || s.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
            foreach (var state in states)
            {
                if (state.OnFirstStart)
                {
                    session.Restart(NewDir(state.Name));
                    written += Draw(session, context, state);
                }
            }

            session.Restart(returning);
            PrepareReturningPlayer(context);
            foreach (var state in states)
            {
                if (!state.OnFirstStart)
                {
                    string dir = NewDir(state.Name);
                    CopyDirectory(returning, dir);
                    session.Restart(dir);
                    written += Draw(session, context, state, returningPlayer: true);
                }
            }

            session.Host.Quit();
        }
        finally
        {
            try
            {
                Directory.Delete(_work, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        output.WriteLine($"gallery: {written} pictures in {outputDir}");
        return written;
    }

    private int Draw(HarnessSession session, GalleryContext context, GalleryState state, bool returningPlayer = false)
    {
        RunToMain(context);
        ApplyLanguage(context);
        if (returningPlayer)
        {
            context.HideLaunchOverlay();
        }

        try
        {
            state.Setup(context);
        }
        catch (HarnessException e)
        {
            throw new HarnessException($"gallery state '{state.Name}': {e.Message}");
        }

        context.Settle();
        string path = Path.Combine(outputDir, state.Name + ".png");
        session.Screenshot(path);
        output.WriteLine($"gallery {path}");
        if (session.Errors.Count > 0)
        {
            output.WriteLine($"  {session.Errors.Count} error(s) logged, first: {session.Errors[0].Message}");
        }

        return 1;
    }

    private static void RunToMain(GalleryContext context) =>
        context.Until(() => GameEntryBase.Procedure?.CurrentProcedure is ProcedureMain && PlayerService.Instance.UserData is not null,
            "the main procedure", 60);

    private void ApplyLanguage(GalleryContext context)
    {
        if (language is null)
        {
            return;
        }

        if (!Enum.TryParse<LanguageType>(language, ignoreCase: true, out var type))
        {
            throw new HarnessException($"unknown language '{language}'");
        }

        SDKManager.Instance.SetLanguage(type);
        context.Seconds(0.5);
    }

    private static void PrepareReturningPlayer(GalleryContext context)
    {
        RunToMain(context);
        var player = PlayerService.Instance;
        player.SetNoviceGuide(true);
        player.ChangeName("Mira");
        for (int i = 0; i < 6; i++)
        {
            player.AddExp(4);
        }

        var goods = PropService.Instance;
        goods.AddProp(11001, ReturningCoins - goods.GetCount(11001));
        goods.AddProp(11004, 1);
        goods.AddProp(11007, ReturningItems);
        goods.AddProp(11009, ReturningItems);
        goods.AddProp(11011, ReturningItems - 1);
        GameEntryBase.Setting.Save();
        context.Seconds(0.2);
    }

    private string NewDir(string name)
    {
        string dir = Path.Combine(_work, name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }

        foreach (string dir in Directory.GetDirectories(from))
        {
            CopyDirectory(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
