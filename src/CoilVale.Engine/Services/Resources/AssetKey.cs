namespace CoilVale.Engine.Services.Resources;

/// <summary>One cached asset: the same file read as two kinds is two entries.</summary>
internal readonly record struct AssetKey(AssetKind Kind, string Name);
