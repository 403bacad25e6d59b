namespace CoilVale.Game.Shell;

// Stand-in until the screens bring the toast's payload; delete this file when it lands.

/// <summary>The toast's payload: a localised text id or a text, shown for some seconds.</summary>
public sealed class MsgDialogData(int id, string con, float time)
{
    public int mLanguagId = id;
    public string mContent = con;
    public float mTime = time;
}
