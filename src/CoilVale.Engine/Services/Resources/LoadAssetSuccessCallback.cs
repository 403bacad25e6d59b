namespace CoilVale.Engine.Services.Resources;

/// <summary>A load ended well; <paramref name="duration"/> is the real time since the request, in seconds.</summary>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);
