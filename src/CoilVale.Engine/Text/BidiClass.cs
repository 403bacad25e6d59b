namespace CoilVale.Engine.Text;

/// <summary>Bidirectional character types used by <see cref="Bidi"/> (the subset without explicit embeddings).</summary>
public enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Right-to-left letter (Hebrew).</summary>
    R,

    /// <summary>Arabic letter.</summary>
    AL,

    /// <summary>European number.</summary>
    EN,

    /// <summary>European separator (plus, minus).</summary>
    ES,

    /// <summary>European terminator (currency, percent, degree).</summary>
    ET,

    /// <summary>Arabic number.</summary>
    AN,

    /// <summary>Common separator (comma, colon, full stop, slash).</summary>
    CS,

    /// <summary>Non-spacing mark.</summary>
    NSM,

    /// <summary>Boundary neutral (format controls).</summary>
    BN,

    /// <summary>Paragraph separator.</summary>
    B,

    /// <summary>Segment separator (tab).</summary>
    S,

    /// <summary>White space.</summary>
    WS,

    /// <summary>Other neutral.</summary>
    ON,
}
