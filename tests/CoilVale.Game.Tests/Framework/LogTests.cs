/*
 * Checks what the framework's log calls write, what they pass on to the platform as exception
 * reports, and how messages and stack traces are taken apart. The logging tests build a game, swap
 * in a platform that records reports, call LogMessageReceived and only then log, reading the
 * result from the game's collected lines. The remaining tests call the string helpers directly and
 * need no game.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Framework;

public sealed class LogTests
{
    private sealed class RecordingPlatform : PlatformComponentBase
    {
        public List<(string Name, string Reason)> Reports { get; } = [];

        public override void RecordCustomException(string name, string reason, string stackTraceString)
        {
            // Recorded before the base call, which in debug mode logs an error of its own; a
            // report caused by that error would show up as a second entry.
            Reports.Add((name, reason));
            base.RecordCustomException(name, reason, stackTraceString);
        }
    }

    private static RecordingPlatform UseRecordingPlatform(FrameworkGame game)
    {
        // Must run after the game is constructed, since the constructor registers its plain
        // platform in the same static slot.
        var platform = game.Root.AddComponent<RecordingPlatform>();
        GameEntryBase.Platform = platform;
        return platform;
    }

    [Fact]
    public void Debug_lines_need_the_switch_and_errors_are_always_written_and_reported()
    {
        using var game = new FrameworkGame();
        var platform = UseRecordingPlatform(game);
        ZFLogHelper.LogMessageReceived();

        ZFDebug.Log("quiet");
        Assert.Equal(0, game.LineCount("quiet"));

        game.SetSwitch(ZFConfigComponent.ShowAllLogKey, true);
        ZFDebug.Log("loud");
        Assert.Equal("[ZF] loud \n \n", Assert.Single(game.Lines(LogLevel.Info, "loud")).Message);

        // Despite its name, LogError writes at Info level; Error is the call that reaches the
        // error level and the reports.
        ZFDebug.LogError("not an error");
        Assert.Single(game.Lines(LogLevel.Info, "not an error"));

        ZFDebug.Error("broken");
        Assert.Equal("[ZF] broken \n \n", game.Lines(LogLevel.Error, "broken")[0].Message);
        // The message has no colon, so the report gets the fallback name "Exception" and the whole
        // text, trailing line breaks included, as its reason.
        Assert.Equal([("Exception", "[ZF] broken \n \n")], platform.Reports);
    }

    [Fact]
    public void A_report_that_logs_an_error_in_debug_mode_is_not_reported_again()
    {
        using var game = new FrameworkGame(debug: true);
        var platform = UseRecordingPlatform(game);
        ZFLogHelper.LogMessageReceived();

        Log.Error("NullReferenceException: boom");

        Assert.Equal([("NullReferenceException", "boom")], platform.Reports);
        // This line comes from the base platform's handling of the report. It is itself an error,
        // yet the single report above shows that it was not fed back in.
        Assert.Single(game.Lines(LogLevel.Error, "NullReferenceException-boom"));
    }

    [Fact]
    public void The_local_log_file_takes_every_entry_and_a_folder_that_cannot_be_written_does_not_stop_the_game()
    {
        using var game = new FrameworkGame();
        var platform = UseRecordingPlatform(game);
        game.SetSwitch(ZFConfigComponent.LogLocalWriterKey, true);
        ZFLogHelper.LogMessageReceived();
        Log.Warning("careful");

        string path = ZFLogHelper.LocalLogPath!;
        Assert.StartsWith(Path.Combine(game.Folder, "CoilVale_Log_"), path);
        Assert.Contains("careful\n", File.ReadAllText(path));
        // A warning goes to the file but is no exception report.
        Assert.Empty(platform.Reports);

        // Constructing a second game resets the process state, so the switch and the
        // LogMessageReceived call have to be repeated for it.
        using var blocked = new FrameworkGame();
        File.WriteAllText(Path.Combine(blocked.Folder, "x"), string.Empty);
        Directory.Delete(blocked.Folder, recursive: true);
        // A plain file now holds the folder's path, so no log file can be created beneath it.
        File.WriteAllText(blocked.Folder, "a file where the folder should be");
        blocked.SetSwitch(ZFConfigComponent.LogLocalWriterKey, true);
        ZFLogHelper.LogMessageReceived();
        Log.Warning("still going");
        Assert.Null(ZFLogHelper.LocalLogPath);
        Assert.Single(blocked.Lines(LogLevel.Warning, "still going"));
        // Dispose removes a directory, not a file, so this one is deleted by hand.
        File.Delete(blocked.Folder);
    }

    /// <summary>
    /// In the first row the second argument is null, so "b" behind it is ignored and {1} stays in
    /// the text. In the last row the first is null and nothing is filled in.
    /// </summary>
    [Theory]
    [InlineData("{0} and {1}", "a", null, "b", "a and {1}")]
    [InlineData("{0}-{1}", "a", "b", null, "a-b")]
    [InlineData("plain {0}", null, "b", null, "plain {0}")]
    public void A_message_takes_the_arguments_up_to_the_first_absent_one(string format, string? a, string? b, string? c, string expected) =>
        Assert.Equal(expected, ZFDebug.GetMessage(format, a, b, c));

    /// <summary>
    /// Later colons stay in the reason: "A: b: c" gives "A" and "b: c". Without a colon the name
    /// falls back to "Exception".
    /// </summary>
    [Theory]
    [InlineData("InvalidOperationException: it broke", "InvalidOperationException", "it broke")]
    [InlineData("no colon here", "Exception", "no colon here")]
    [InlineData("A: b: c", "A", "b: c")]
    public void A_message_splits_at_its_first_colon(string message, string name, string reason) =>
        Assert.Equal([name, reason], ZFString.GetMessageParts(message));

    [Fact]
    public void Stack_traces_parse_with_the_pattern_their_sample_line_fits()
    {
        var withFile = ZFString.ParseStackTraceString("Game.Battle.Snake.Move (System.Single dt) (at Assets/Scripts/Snake.cs:42)");
        var frame = Assert.Single(withFile);
        Assert.Equal(("Game.Battle.Snake", "Move", "Snake.cs", "42"), (frame["class"], frame["method"], frame["file"], frame["line"]));

        // Without a file part the class name stands in for the file and the line becomes "0";
        // "<filename unknown>" below ends the same way.
        var bare = Assert.Single(ZFString.ParseStackTraceString("Game.Battle.Snake.Move (System.Single dt)"));
        Assert.Equal(("Game.Battle.Snake", "0"), (bare["file"], bare["line"]));

        var unknown = Assert.Single(ZFString.ParseStackTraceString("A.B.C () (at <filename unknown>:0)"));
        Assert.Equal(("A.B", "0"), (unknown["file"], unknown["line"]));

        // The third line has no "(at ...)" part, so the pattern used for the other two does not
        // match it and the frame is left out.
        var mixed = ZFString.ParseStackTraceString("A.B.C () (at x/F.cs:1)\nA.B.D () (at x/F.cs:2)\nA.B.E ()");
        Assert.Equal(["C", "D"], mixed.Select(f => f["method"]));

        // Dots alone make no frame: "here.at.all" lacks the argument list.
        Assert.Empty(ZFString.ParseStackTraceString("nothing\nto see\nhere.at.all"));
    }
}
