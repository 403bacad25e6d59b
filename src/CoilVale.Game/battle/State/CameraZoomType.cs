namespace CoilVale.Game.Battle;

/// <summary>Which zoom formula the battle camera follows.</summary>
public enum CameraZoomType
{
    /// <summary>While the wide-view pickup runs.</summary>
    Large = 0,
    Normal = 1,
}
