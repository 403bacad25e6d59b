namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its configuration component; delete this file when it lands.

/// <summary>The configuration values the progression reads.</summary>
public sealed class ZFConfigComponent
{
    /// <summary>Version of the saved player data: a stored player record of a lower version is migrated.</summary>
    public int DataVersion = 1;
}
