namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The fields of the player record the shell reads and writes.</summary>
public sealed class GMUserData
{
    public int PlayerLevel { get; set; } = 1;

    public long SignInTime { get; set; }

    public bool IsNoviceGuide { get; set; }

    public int LastGameMode { get; set; }

    public string? NickName { get; set; }

    public string? IconUrl { get; set; }
}
