namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its common data record; delete this file when it lands.

/// <summary>The login-day record the score-gain bonus reads.</summary>
public sealed class CommonData
{
    /// <summary>Number of calendar days with a start of the game.</summary>
    public int LoginDay = 1;
}
