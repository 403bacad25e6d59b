namespace CoilVale.Harness.Gallery;

/// <summary>
/// One picture of the gallery: a name (the file name), how to bring a fresh returning player's game into
/// the state, and how long to let it run before the picture is taken.
/// </summary>
internal sealed record GalleryState(string Name, Action<GallerySession> Prepare, double Seconds = 1.5);
