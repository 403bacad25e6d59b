using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// A process-wide service made on first use with its own parameterless constructor (public or not), stored,
/// and then given one <see cref="InitData"/> call, which may already read <see cref="Instance"/>. A fresh game
/// (<see cref="ProcessState.ResetAll"/>) drops the instance, so the next use makes and initialises a new one.
/// </summary>
public abstract class ZFInstance<T> where T : ZFInstance<T>
{
    private static T? m_instance;
    private static bool s_creating;

    static ZFInstance()
    {
        ProcessState.Register("ZFInstance<" + typeof(T).Name + ">", static () =>
        {
            m_instance = null;
            s_creating = false;
        });
    }

    /// <summary>The single instance. A constructor that reads it while the instance is being made sees none.</summary>
    public static T Instance
    {
        get
        {
            if (m_instance is null && !s_creating)
            {
                Create();
            }

            return m_instance!;
        }
    }

    /// <summary>Whether the instance has been made in this game.</summary>
    public static bool HasInstance => m_instance is not null;

    /// <summary>Runs once, right after the instance is stored.</summary>
    public virtual void InitData()
    {
    }

    private static void Create()
    {
        s_creating = true;
        T made;
        try
        {
            made = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
        finally
        {
            s_creating = false;
        }

        m_instance = made;
        made.InitData();
    }
}
