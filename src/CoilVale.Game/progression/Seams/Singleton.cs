using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its own single-instance base; delete this file when it lands.

/// <summary>A process-wide single instance made on first use, without an initialisation call; dropped by a fresh game.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? instance;

    static Singleton()
    {
        ProcessState.Register("Singleton<" + typeof(T).Name + ">", static () => instance = null);
    }

    public static T Instance => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    public static bool HasInstance => instance is not null;
}
