namespace CoilVale.Game.Tests.Content;

/// <summary>The texts one dictionary file gives its language, by key.</summary>
public sealed record ShippedDictionary(string Path, string Language, IReadOnlyDictionary<string, string> Texts);
