namespace CoilVale.Game.Progression;

/// <summary>One skill's upgrade level. Entries are shared: the service and the screens hold the same object.</summary>
public sealed class BuffVO
{
    /// <summary>The skill: a PropInfo row id.</summary>
    public int ID;

    /// <summary>0 to <see cref="PlayerService.BuffMaxLevel"/>.</summary>
    public int Level;

    /// <summary>Always 0.</summary>
    public int CurrentExp;
}
