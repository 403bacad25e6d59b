namespace CoilVale.Game.Shell;

/// <summary>One file of the resource download: its name and the bytes of it received so far.</summary>
public sealed class UpdateLengthData(string name)
{
    public string Name { get; } = name;

    public int Length { get; set; }
}
