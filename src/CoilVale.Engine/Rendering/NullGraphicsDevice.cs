namespace CoilVale.Engine.Rendering;

/// <summary>No GPU: counts what would be drawn, batching the way the desktop layer does.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public int LastDrawCalls { get; private set; }

    public int LastItemCount { get; private set; }

    public void Render(DrawList list)
    {
        LastItemCount = list.Count;
        LastDrawCalls = DrawBatching.CountBatches(list);
    }
}
