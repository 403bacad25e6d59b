namespace CoilVale.Game.Platform;

/// <summary>One element of a Java stack trace.</summary>
public readonly record struct JavaStackFrame(string DeclaringClass, string MethodName, string FileName, int LineNumber);
