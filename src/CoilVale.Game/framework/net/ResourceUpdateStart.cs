namespace CoilVale.Game.Framework.Net;

/// <summary>A file of a resource group started downloading.</summary>
public sealed record ResourceUpdateStart(string Name, string ResourceGroup, int CompressedLength);
