namespace CoilVale.Game.Shell;

/// <summary>What changed on a menu snake.</summary>
public enum RenderChangeType
{
    ChangeFace = 0,
    ChangeExpression = 1,
    ChangeSkins = 2,
    ChangeExpressionAndSkins = 3,
    AddColorChips = 4,
    RemoveColorChips = 5,
    ReSet = 6,
    HideEntity = 7,
}
