namespace CoilVale.Game.Progression;

/// <summary>The switches of the settings screen.</summary>
public enum SettingType
{
    Music = 0,
    Sounds = 1,
    Interface = 2,
    Overlay = 3,
    Joystick = 4,
    Shock = 5,
}
