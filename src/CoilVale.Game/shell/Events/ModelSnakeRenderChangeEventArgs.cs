using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A change to draw on the menu snakes. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class ModelSnakeRenderChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<ModelSnakeRenderChangeEventArgs>();

    public ModelSnakeRenderChangeEventArgs()
    {
    }

    public RenderChangeType renderChangeType { get; set; }

    public int cost { get; set; }

    public int modelId { get; set; }

    public override int Id => EventId;

    public static ModelSnakeRenderChangeEventArgs Create(RenderChangeType renderChangeType, int cost, int modelId)
    {
        var e = ReferencePool.Acquire<ModelSnakeRenderChangeEventArgs>();
        e.renderChangeType = renderChangeType;
        e.cost = cost;
        e.modelId = modelId;
        return e;
    }

    public void RestStatus(RenderChangeType renderChangeType, int cost, int modelId)
    {
        this.renderChangeType = renderChangeType;
        this.cost = cost;
        this.modelId = modelId;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
