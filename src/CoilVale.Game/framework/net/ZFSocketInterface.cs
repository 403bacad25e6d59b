using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework.Net;

/// <summary>The hook of the socket transport; nothing registers one, so socket requests are dropped.</summary>
public class ZFSocketInterface
{
    private static ZFSocketInterface? mDelegate;

    static ZFSocketInterface()
    {
        ProcessState.Register(nameof(ZFSocketInterface), static () => mDelegate = null);
    }

    public static ZFSocketInterface? Delegate
    {
        get => mDelegate;
        set => mDelegate = value;
    }

    public virtual void SendMsg(NetData request)
    {
    }
}
