namespace CoilVale.Game.Progression;

/// <summary>Goods ids the game handles by name.</summary>
public static class PropType
{
    public const int Gold = 11001;
    public const int SlotsTickets = 11002;
    public const int LuckWheelTickets = 11003;
    public const int ResetTickets = 11004;

    /// <summary>Battle item: one use gives the player's snake skill 6, turning.</summary>
    public const int Mobility = 11007;

    /// <summary>The same goods as <see cref="Mobility"/>.</summary>
    public const int Accelerate = Mobility;

    /// <summary>Battle item: one use gives skill 4, magnet.</summary>
    public const int Magnet = 11009;

    /// <summary>Battle item: one use gives skill 2, view.</summary>
    public const int Visibility = 11011;
}
