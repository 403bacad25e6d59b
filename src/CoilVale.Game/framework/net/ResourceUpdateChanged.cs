namespace CoilVale.Game.Framework.Net;

/// <summary>A file's download advanced to <paramref name="CurrentLength"/> bytes.</summary>
public sealed record ResourceUpdateChanged(string Name, int CurrentLength);
