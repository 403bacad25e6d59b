namespace CoilVale.Engine.Services.Resources;

/// <summary>A load failed; <paramref name="errorMessage"/> names the file and the reason.</summary>
public delegate void LoadAssetFailureCallback(string assetName, LoadResourceStatus status, string errorMessage,
    object? userData);
