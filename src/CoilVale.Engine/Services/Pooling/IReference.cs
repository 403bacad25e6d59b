namespace CoilVale.Engine.Services.Pooling;

/// <summary>A small record that is reused through <see cref="ReferencePool"/> instead of being made anew.</summary>
public interface IReference
{
    /// <summary>Resets the record; runs each time it is released to the pool.</summary>
    void Clear();
}
