namespace CoilVale.Harness;

/// <summary>A script line that failed; the message says why.</summary>
internal sealed class HarnessException(string message) : Exception(message);
