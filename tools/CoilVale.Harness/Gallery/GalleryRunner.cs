using CoilVale.Desktop;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>
/// Takes the gallery's pictures: each state runs a fresh game on a save of its own in one shared window. The
/// save is a returning player's (tutorial done, a name, a few levels, a pocket of coins) who is on the home
/// screen when the state begins, or for a first-start state a brand-new player's, who goes into the tutorial.
/// </summary>
internal sealed class GalleryRunner(string outputDir, LanguageType? language, string? only, TextWriter output)
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>Monday 9 March 2026, 12:00 on the UTC+8 clock.</summary>
    private static readonly DateTime Start = new(2026, 3, 9, 4, 0, 0, DateTimeKind.Utc);

    private const double SettleSeconds = 1.0;
    private const int SaveCoins = 12480;
    private const int SaveLevel = 7;
    private const string SaveName = "Luna";

    public int Run()
    {
        Directory.CreateDirectory(outputDir);
        using var window = HarnessSession.OpenWindow(Width, Height);
        int taken = 0;
        int failed = 0;
        foreach (var state in GalleryRegistry.All())
        {
            if (only is not null && !state.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            try
            {
                Take(window, state);
                taken++;
            }
            catch (Exception e) when (e is HarnessException or InvalidOperationException or NullReferenceException)
            {
                failed++;
                output.WriteLine($"failed: {state.Name}: {e.Message}");
            }
        }

        output.WriteLine($"gallery: {taken} pictures in {outputDir}, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private void Take(DesktopWindow window, GalleryState state)
    {
        string data = Path.Combine(Path.GetTempPath(), "coilvale-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using var session = new HarnessSession(1, data, window, utcStart: Start);
            var context = new GalleryContext(session);
            context.WaitUntil(() => session.Host.Procedures.CurrentProcedure is ProcedureMain, 30, "the main procedure");
            if (!state.OnFirstStart)
            {
                BelievableSave();
            }

            if (language is { } l)
            {
                SDKManager.Instance.SetLanguage(l);
            }

            if (!state.OnFirstStart)
            {
                context.WaitUntil(() => GameEntryBase.UI.HasUIForm(UIFormId.HomeForm), 30, "the home screen");
                context.Wait(2.5);
            }

            state.Prepare(context);
            // Opening pops, fades and loads of pictures settle.
            context.Wait(SettleSeconds);
            string file = Path.Combine(outputDir, state.Name + ".png");
            session.Screenshot(file);
            output.WriteLine($"picture {file}");
            foreach (var error in session.Errors)
            {
                output.WriteLine($"  error logged: {error.Message}");
            }
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void BelievableSave()
    {
        var player = PlayerService.Instance;
        player.SetNoviceGuide(true);
        player.SignIn();
        player.ChangeName(SaveName);
        for (int level = player.UserData?.PlayerLevel ?? 1; level < SaveLevel; level++)
        {
            player.AddExp(2 * level);
        }

        player.AddExp(SaveLevel);
        var goods = PropService.Instance;
        goods.AddProp(11001, SaveCoins - goods.GetCount(11001));
    }
}
