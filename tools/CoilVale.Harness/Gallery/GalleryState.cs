namespace CoilVale.Harness.Gallery;

/// <summary>
/// One picture of the gallery: a name (the file is NAME.png) and what to do on the home screen of a
/// believable save before the picture is taken (open a form, press a tab ...).
/// </summary>
internal sealed record GalleryState(string Name, Action<GalleryContext> Prepare);
