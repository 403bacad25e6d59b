using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Events;

/// <summary>
/// A record fired on the <see cref="EventPool"/>. Its <see cref="Id"/> picks the handlers; after they ran, the
/// pool releases the record to the <see cref="ReferencePool"/>, which runs <see cref="Clear"/>. Handlers must
/// not keep the record.
/// </summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    /// <summary>The event id the record is delivered under: one per class (see <see cref="EventId"/>) or a channel.</summary>
    public abstract int Id { get; }

    public abstract void Clear();
}
