namespace CoilVale.Game.UI;

/// <summary>One row of the language list: the language id, whether it is the current one, an icon path the row does not show, and the display name.</summary>
public readonly record struct LanguageItemData(int mId, bool mSelect, string mIconPath, string mName);
