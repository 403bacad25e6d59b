/*
 * Gives the platform code a Java bridge that runs no Java. Each object it creates writes its
 * static calls to the bridge's one list, so calls to different classes appear in the order made,
 * without their class name.
 */
using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Shell;

/// <summary>A Java side that records every call by method name and answers the ready checks.</summary>
internal sealed class RecordingJavaBridge : IJavaBridge
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    /// <summary>
    /// Read anew at each ready check, so a test can change it while the game runs.
    /// </summary>
    public bool AdsReady { get; set; } = true;

    /// <summary>Analytics events sent, as (name, JSON parameters).</summary>
    public IEnumerable<(string Name, string Json)> Events =>
        Calls.Where(c => c.Method == "onEventCount").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!));

    public IJavaObject CreateObject(string className) => new JavaClass(this, className);

    /// <summary>
    /// Reported exceptions are dropped and do not appear in Calls.
    /// </summary>
    public void LogException(string reporterClass, string message, IReadOnlyList<JavaStackFrame> frames)
    {
    }

    private sealed class JavaClass(RecordingJavaBridge bridge, string className) : IJavaObject
    {
        public string ClassName => className;

        public void CallStatic(string methodName, params object?[] args) => bridge.Calls.Add((methodName, args));

        public T CallStatic<T>(string methodName, params object?[] args)
        {
            bridge.Calls.Add((methodName, args));
            object? answer = methodName switch
            {
                "CheckConfigAd" or "checkAd" => bridge.AdsReady,
                _ => default(T),
            };
            // A value of the wrong type becomes the default: asking "checkAd" for a string gives
            // null, not an exception, and the call is still recorded.
            return answer is T typed ? typed : default!;
        }
    }
}
