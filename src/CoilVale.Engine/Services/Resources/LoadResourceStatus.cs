namespace CoilVale.Engine.Services.Resources;

/// <summary>Why a load failed.</summary>
public enum LoadResourceStatus
{
    /// <summary>No file of that name under the content root (or a name that leaves it).</summary>
    NotExist,

    /// <summary>The asset exists but not as the asked type.</summary>
    TypeError,

    /// <summary>The file was found but could not be read or decoded.</summary>
    AssetError,
}
