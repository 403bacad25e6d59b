namespace CoilVale.Game.Platform;

/// <summary>A Java object whose class's static methods are called by name.</summary>
public interface IJavaObject
{
    string ClassName { get; }

    /// <summary>Calls a static method returning void. Arguments are Java ints and strings.</summary>
    void CallStatic(string methodName, params object?[] args);

    /// <summary>Calls a static method and converts its result (boolean, int or string).</summary>
    T CallStatic<T>(string methodName, params object?[] args);
}
