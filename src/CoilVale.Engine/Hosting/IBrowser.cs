namespace CoilVale.Engine.Hosting;

public interface IBrowser
{
    /// <summary>Opens an absolute http or https address in the system browser; anything else is refused.</summary>
    bool OpenUrl(string url);
}
