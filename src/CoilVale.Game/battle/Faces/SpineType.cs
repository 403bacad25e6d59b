namespace CoilVale.Game.Battle;

/// <summary>Which animation of a face id is asked for.</summary>
public enum SpineType
{
    Face = 0,
    Tail = 1,
}
