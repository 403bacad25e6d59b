namespace CoilVale.Engine.Services.Resources;

/// <summary>One caller waiting for a load.</summary>
internal readonly record struct LoadWaiter(LoadAssetCallbacks Callbacks, object? UserData, double RequestedAt);
