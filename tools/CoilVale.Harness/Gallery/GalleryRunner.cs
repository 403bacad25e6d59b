using CoilVale.Desktop;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>
/// Takes the gallery's pictures: each state runs a fresh game on a save of its own in one shared window. The
/// save is a returning player's (tutorial done, a name, a few levels, a pocket of coins) who is on the home
/// screen when the state begins, or for a first-start state a brand-new player's, who goes into the tutorial.
/// With <c>fit</c> set it runs without a window and takes no pictures: it lists instead every label on the
/// screen whose text spills out of its box, even at its smallest best-fit size.
/// </summary>
internal sealed class GalleryRunner(string outputDir, LanguageType? language, string? only, TextWriter output, bool fit = false)
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>Monday 9 March 2026, 12:00 on the UTC+8 clock.</summary>
    private static readonly DateTime Start = new(2026, 3, 9, 4, 0, 0, DateTimeKind.Utc);

    private const int SaveCoins = 12480;
    private const int SaveLevel = 7;
    private const string SaveName = "Luna";

    private int _overflowing;

    public int Run()
    {
        if (!fit)
        {
            Directory.CreateDirectory(outputDir);
        }

        using var window = fit ? null : HarnessSession.OpenWindow(Width, Height);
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

        if (fit)
        {
            output.WriteLine($"fit: {taken} states in {language?.ToString() ?? "the save's language"}, {_overflowing} labels spill out of their boxes, {failed} failed");
            return failed == 0 && _overflowing == 0 ? 0 : 1;
        }

        output.WriteLine($"gallery: {taken} pictures in {outputDir}, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private void Take(DesktopWindow? window, GalleryState state)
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
            context.Wait(state.SettleSeconds);
            if (fit)
            {
                ReportOverflows(session, state);
            }
            else
            {
                string file = Path.Combine(outputDir, state.Name + ".png");
                session.Screenshot(file);
                output.WriteLine($"picture {file}");
            }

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

    /// <summary>
    /// Lists the labels whose text spills out of their box: wider than it, lines cut off, taller by more than
    /// a quarter of a line (a line's own leading may touch the edge), or a word broken between its letters
    /// because even the smallest size could not fit it on a line.
    /// </summary>
    private void ReportOverflows(HarnessSession session, GalleryState state)
    {
        session.Host.Scene.Walk(node =>
        {
            if (node.GetComponent<Label>() is not { Text.Length: > 0 } label)
            {
                return;
            }

            var layout = label.Layout;
            var box = label.Rect.Size;
            bool wide = layout.Size.X > box.X + 1f;
            bool cut = layout.TotalLineCount > layout.LineCount;
            bool tall = layout.Size.Y > box.Y + 0.25f * layout.FontSize;
            bool split = layout.SplitsWord;
            if (wide || cut || tall || split)
            {
                _overflowing++;
                string how = wide ? "too wide" : cut ? "lines cut off" : tall ? "too tall" : "word broken";
                output.WriteLine($"overflow: {state.Name}: {node.GetPath()} \"{label.Text.ReplaceLineEndings(" ")}\" {how}: "
                    + $"{layout.Size.X:0}x{layout.Size.Y:0} in {box.X:0}x{box.Y:0} at {layout.FontSize:0} px, {layout.TotalLineCount} lines");
            }
        });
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
