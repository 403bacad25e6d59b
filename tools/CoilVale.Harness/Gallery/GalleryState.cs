namespace CoilVale.Harness.Gallery;

/// <summary>
/// One picture of the gallery: a name (the file is NAME.png) and what to do on the home screen of a
/// believable save before the picture is taken (open a form, press a tab ...). A state
/// <see cref="OnFirstStart"/> runs instead on a brand-new player's save, whose game begins with the tutorial.
/// <see cref="SettleSeconds"/> is how long the game runs on before the picture: a second by default, so that
/// pops and fades are over; 0 catches the first frame of what the state opened.
/// </summary>
internal sealed record GalleryState(string Name, Action<GalleryContext> Prepare, bool OnFirstStart = false,
    double SettleSeconds = GalleryState.DefaultSettleSeconds)
{
    public const double DefaultSettleSeconds = 1.0;
}
