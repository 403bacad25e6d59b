namespace CoilVale.Game.Shell;

/// <summary>A remote value as a plain key and value; the remote answers themselves are read as <c>FBCData</c>.</summary>
public sealed class FirebaseData
{
    public string Key { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;
}
