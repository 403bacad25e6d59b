using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>A scene component naming the script a code-patch layer would run for it.</summary>
public class ZHFMono : Component
{
    public string m_HotfixScriptName = string.Empty;
    public string hotfixScriptFullName = string.Empty;

    public string HotfixScriptName
    {
        get => m_HotfixScriptName;
        set => m_HotfixScriptName = value;
    }
}
