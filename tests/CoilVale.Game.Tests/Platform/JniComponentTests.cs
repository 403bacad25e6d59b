/*
 * Checks which Java class, method and arguments the platform component calls, without a device.
 * Start puts a FakeJava on the game's platform, and calls then leave a line of text in Calls in
 * the order they were made. Calls that return a value take it from Answers, so a test must queue
 * the answer before it asks. Crash reports also leave their parsed stack frames in Frames.
 */
using CoilVale.Game.Platform;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Platform;

public sealed class JniComponentTests
{
    private sealed class FakeJava : IJavaBridge
    {
        public List<string> Calls { get; } = [];

        public Queue<object> Answers { get; } = new();

        public List<JavaStackFrame> Frames { get; } = [];

        public IJavaObject CreateObject(string className) => new Obj(this, className);

        public void LogException(string reporterClass, string message, IReadOnlyList<JavaStackFrame> frames)
        {
            Calls.Add(reporterClass + ".logException(" + message + ")");
            Frames.AddRange(frames);
        }

        private sealed class Obj(FakeJava java, string className) : IJavaObject
        {
            public string ClassName => className;

            public void CallStatic(string methodName, params object?[] args) => Record(methodName, args);

            public T CallStatic<T>(string methodName, params object?[] args)
            {
                Record(methodName, args);
                // Dequeue throws when no answer was queued, and the unboxing cast needs the exact
                // type: a queued int cannot be read as a long.
                return (T)java.Answers.Dequeue();
            }

            /// <summary>
            /// A null argument is written as "null" and an empty text as nothing, so
            /// "customMethod(ExitGame,)" means that a second, empty argument was passed.
            /// </summary>
            private void Record(string methodName, object?[] args) =>
                java.Calls.Add(className + "." + methodName + "(" + string.Join(",", args.Select(a => a?.ToString() ?? "null")) + ")");
        }
    }

    private static (FakeJava Java, PlatformComponentBase Platform) Start(FrameworkGame game)
    {
        var java = new FakeJava();
        game.Platform.JavaBridge = java;
        return (java, game.Platform);
    }

    [Fact]
    public void Each_operation_reaches_its_java_class_with_its_arguments()
    {
        using var game = new FrameworkGame();
        var (java, platform) = Start(game);

        // Asked for 20, the Java side receives 60.
        platform.Vibrate(20);
        platform.CopyToClipboard("code");
        platform.ExitGame();
        // This call leaves no line in the expected list, and of the two equal InitSdk calls after
        // it just one reaches Java.
        platform.CheckVersion();
        platform.InitSdk(0);
        platform.InitSdk(0);
        java.Answers.Enqueue("google");
        Assert.Equal("google", platform.GetChannel());

        Assert.IsType<JniComponent>(platform.Platform);
        Assert.Equal(
        [
            "com.zf.service.JniService.vibrate(60)",
            "com.zf.jni.JniService.customMethod(copyTextToClipboard,code)",
            "com.zf.jni.JniService.customMethod(ExitGame,)",
            "com.zf.service.JniService.initSdk(0)",
            "com.zf.jni.JniService.getChannel()",
        ], java.Calls);
    }

    [Fact]
    public void The_version_code_is_asked_until_java_knows_it_and_then_kept()
    {
        using var game = new FrameworkGame();
        var (java, platform) = Start(game);
        // A version code of 0 counts as not known yet, so the second request asks Java again; 12
        // is kept, and the third request is answered without a call.
        java.Answers.Enqueue(0);
        java.Answers.Enqueue(12);

        Assert.Equal(0, platform.GetVersionCode());
        Assert.Equal(12, platform.GetVersionCode());
        Assert.Equal(12, platform.GetVersionCode());
        Assert.Equal(2, java.Calls.Count);
    }

    [Fact]
    public void A_crash_report_becomes_a_java_exception_with_the_recognised_frames()
    {
        using var game = new FrameworkGame();
        var (java, platform) = Start(game);

        // Each stack line is split at the last dot before the method, the parameter list is
        // dropped and the path is cut to its file name: the first line gives Game.Snake, Move,
        // Snake.cs, 42.
        platform.Platform.RecordCustomException("NullReferenceException", "boom",
            "Game.Snake.Move (System.Single dt) (at Assets/Scripts/Snake.cs:42)\nGame.Snake.Step () (at Assets/Scripts/Snake.cs:7)");

        Assert.Equal("com/zf/jni/JniService.logException(NullReferenceException:boom)", Assert.Single(java.Calls));
        Assert.Equal([new JavaStackFrame("Game.Snake", "Move", "Snake.cs", 42), new JavaStackFrame("Game.Snake", "Step", "Snake.cs", 7)], java.Frames);
    }
}
