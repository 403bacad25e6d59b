namespace CoilVale.Harness.Gallery;

/// <summary>
/// One picture of the gallery: a name (the PNG's file name, after the form it shows) and the steps that bring
/// a game started on the gallery's save to that state. <see cref="OnFirstStart"/> states run on the save of a
/// brand-new player (the tutorial), every other one on a returning player's save.
/// </summary>
internal sealed record GalleryState(string Name, Action<GalleryContext> Setup, bool OnFirstStart = false);
