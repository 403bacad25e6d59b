using CoilVale.Engine.Scene;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One page of the wardrobe, placed in its layout: it shows itself when told its own page number, hides for
/// any other, and tears down when the wardrobe closes.
/// </summary>
public abstract class WardrobePage : Component
{
    /// <summary>The page number of this page in the wardrobe's tabs.</summary>
    public abstract int mPage { get; }

    public abstract void ShowForm(int page);

    public abstract void CloseForm();
}
