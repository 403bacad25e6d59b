namespace CoilVale.Engine.Services.Resources;

/// <summary>Where the game's assets come from. The desktop game always reads them from the content folder.</summary>
public enum ResourceMode
{
    Unspecified = 0,

    /// <summary>Everything ships with the program.</summary>
    Package = 1,

    /// <summary>Assets may be updated from a server before play; only a build that runs the remote update uses it.</summary>
    Updatable = 2,
}
