using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Forms;

/// <summary>
/// The behaviour of one screen, on the root node of its instance. The form manager calls, in this order:
/// <see cref="OnInit"/> once per instance, then for every opening <see cref="OnOpen"/>, any number of
/// <see cref="OnCover"/>/<see cref="OnReveal"/>, <see cref="OnPause"/>/<see cref="OnResume"/>,
/// <see cref="OnDepthChanged"/>, <see cref="OnRefocus"/> and <see cref="OnUpdate"/> (every step while open,
/// covered or not, whatever the node's active flag), then <see cref="OnClose"/> and <see cref="OnRecycle"/>.
/// An override calls the base first. Exceptions thrown here are logged and the manager carries on.
/// </summary>
public abstract class UIFormLogic : Component
{
    /// <summary>Sorting distance between two UI groups.</summary>
    public const int GroupDepthFactor = 10000;

    /// <summary>Sorting distance between two depths in one group.</summary>
    public const int DepthFactor = 100;

    private readonly List<UICanvas> _canvasBuffer = [];
    private readonly List<Renderer> _rendererBuffer = [];

    /// <summary>The form this logic belongs to; set before <see cref="OnInit"/>.</summary>
    public UIForm UIForm { get; internal set; } = null!;

    /// <summary>True from just before <see cref="OnOpen"/> until just after <see cref="OnClose"/>.</summary>
    public bool Available { get; internal set; }

    /// <summary>Whether the form's node is shown; the base open, close, pause and resume switch it.</summary>
    public bool Visible
    {
        get => Node.ActiveSelf;
        set => InternalSetVisible(value);
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnOpen(object? userData) => Visible = true;

    protected internal virtual void OnClose(bool isShutdown, object? userData) => Visible = false;

    /// <summary>A form that pauses the forms it covers was opened above this one.</summary>
    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    /// <summary>Another form of the group now lies above this one.</summary>
    protected internal virtual void OnCover()
    {
    }

    /// <summary>This form is the top of its group again.</summary>
    protected internal virtual void OnReveal()
    {
    }

    /// <summary>The form was brought back to the top of its group.</summary>
    protected internal virtual void OnRefocus(object? userData)
    {
    }

    /// <param name="elapseSeconds">Scaled seconds of this step.</param>
    /// <param name="realElapseSeconds">Real seconds of this step.</param>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>
    /// The form's place changed: <paramref name="depthInUIGroup"/> counts from 1 at the bottom of the group.
    /// </summary>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }

    protected virtual void InternalSetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>
    /// Moves the form's own canvas to <paramref name="originalDepth"/> + group depth x 10000 + depth in group
    /// x 100, and every other canvas and renderer of the form (inactive ones too) by the same amount, so
    /// they keep their offsets from it. Returns the amount moved.
    /// </summary>
    protected int SortByDepth(int originalDepth, int uiGroupDepth, int depthInUIGroup)
    {
        var own = Node.GetComponent<UICanvas>();
        if (own is null)
        {
            return 0;
        }

        int delta = originalDepth + uiGroupDepth * GroupDepthFactor + depthInUIGroup * DepthFactor - own.SortingOrder;
        ShiftSortingOrders(delta);
        return delta;
    }

    /// <summary>Adds <paramref name="delta"/> to the order of every canvas and renderer of the form.</summary>
    protected void ShiftSortingOrders(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        _canvasBuffer.Clear();
        Node.GetComponentsInChildren(_canvasBuffer, includeInactive: true);
        foreach (var canvas in _canvasBuffer)
        {
            canvas.SortingOrder += delta;
        }

        _rendererBuffer.Clear();
        Node.GetComponentsInChildren(_rendererBuffer, includeInactive: true);
        foreach (var renderer in _rendererBuffer)
        {
            renderer.SortingOrder += delta;
        }

        _canvasBuffer.Clear();
        _rendererBuffer.Clear();
    }
}
