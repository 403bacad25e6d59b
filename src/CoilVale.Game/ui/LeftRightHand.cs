namespace CoilVale.Game.UI;

/// <summary>The hand the controls are laid out for.</summary>
public enum LeftRightHand
{
    Left = 1,
    Right = 2,
}
