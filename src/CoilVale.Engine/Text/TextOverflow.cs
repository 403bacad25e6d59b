namespace CoilVale.Engine.Text;

/// <summary>What happens to lines that do not fit the box's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn beyond the box.</summary>
    Overflow,

    /// <summary>Only whole lines that fit are drawn (always at least the first).</summary>
    Truncate,
}
