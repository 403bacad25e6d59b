using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Tests.Physics;

/// <summary>Writes "self>other" for every entry it hears into a shared list, then runs an optional reaction.</summary>
internal sealed class TriggerRecorder : Component, ITriggerListener2D
{
    public List<string> Log { get; set; } = [];

    public Action<Collider2D>? React { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.Add($"{Node.Name}>{other.Node.Name}");
        React?.Invoke(other);
    }
}
