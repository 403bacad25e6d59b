using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// A process-wide single instance made on first use with its own parameterless constructor (public or not);
/// unlike <see cref="ZFInstance{T}"/> it gets no initialisation call. Dropped when a fresh game starts.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? instance;
    private static bool s_creating;

    static Singleton()
    {
        ProcessState.Register("Singleton<" + typeof(T).Name + ">", static () =>
        {
            instance = null;
            s_creating = false;
        });
    }

    /// <summary>The single instance. A constructor that reads it while the instance is being made sees none.</summary>
    public static T Instance
    {
        get
        {
            if (instance is null && !s_creating)
            {
                s_creating = true;
                try
                {
                    instance = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                }
                finally
                {
                    s_creating = false;
                }
            }

            return instance!;
        }
    }

    public static bool HasInstance => instance is not null;
}
