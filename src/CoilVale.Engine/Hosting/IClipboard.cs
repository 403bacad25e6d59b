/*
 * Lets the game set and read clipboard text through its host.
 */
namespace CoilVale.Engine.Hosting;

public interface IClipboard
{
    void SetText(string text);

    string GetText();
}
