namespace CoilVale.Game.Shell;

/// <summary>The toast's payload, handed to <see cref="UIManager.ShowTip"/>.</summary>
public sealed class MsgDialogData(int id, string con, float time)
{
    /// <summary>Text id of the message; 0 or less for none.</summary>
    public int mLanguagId = id;

    /// <summary>With a text id, the argument {0} of that text; without one, the literal message.</summary>
    public string mContent = con;

    /// <summary>Seconds the toast stays up; 0 or less keeps it up.</summary>
    public float mTime = time;
}
