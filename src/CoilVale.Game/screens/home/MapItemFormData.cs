namespace CoilVale.Game.Screens.Home;

/// <summary>One map row of the settings screen: the screen, the row, the MapItemInfo id and its picture.</summary>
public sealed class MapItemFormData(SettingForm form, int index, int mapID, string icon)
{
    public SettingForm SettingForm { get; } = form;

    public int Index { get; } = index;

    public int MapID { get; } = mapID;

    public string Icon { get; } = icon;
}
