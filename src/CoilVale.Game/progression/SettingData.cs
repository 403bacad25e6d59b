namespace CoilVale.Game.Progression;

/// <summary>The in-battle display options, saved under "SettingData"; all true on a first start.</summary>
public sealed class SettingData
{
    /// <summary>Joystick graphics, minimap, live ranking, tracked task and buff icons in battle.</summary>
    public bool EnableInterface;

    /// <summary>The battle screen's overlay image.</summary>
    public bool EnableOverlay;

    /// <summary>On: the joystick base stays where the finger went down; off: it follows the finger.</summary>
    public bool EnableJoystick;

    public static SettingData CreateFirstStart() => new() { EnableInterface = true, EnableOverlay = true, EnableJoystick = true };
}
