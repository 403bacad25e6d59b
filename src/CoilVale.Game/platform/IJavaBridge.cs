namespace CoilVale.Game.Platform;

/// <summary>
/// The Java calls the Android binding makes: static methods of a Java class called by name with int and text
/// arguments, and the exception report built from Java objects.
/// </summary>
public interface IJavaBridge
{
    /// <summary>A handle on the Java class <paramref name="className"/>, made with no constructor arguments.</summary>
    IJavaObject CreateObject(string className);

    /// <summary>
    /// Reports an exception: a java.lang.Exception with <paramref name="message"/> whose stack is the given frames
    /// (class, method, file, line), handed to the static logException of <paramref name="reporterClass"/>.
    /// </summary>
    void LogException(string reporterClass, string message, IReadOnlyList<JavaStackFrame> frames);
}
