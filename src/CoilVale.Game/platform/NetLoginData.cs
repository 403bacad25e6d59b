/*
 * Carries a login result to the waiting login callback; LoginData parses it from text and sets
 * mState itself, since neither constructor does.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>A login answer of the platform layer.</summary>
public sealed class NetLoginData : ZFModelBase
{
    public CallBackStatus mState;
    public string openid = string.Empty;
    public string name = string.Empty;

    public NetLoginData()
    {
    }

    public NetLoginData(string openId, string nickName)
    {
        openid = openId ?? string.Empty;
        name = nickName ?? string.Empty;
    }
}
