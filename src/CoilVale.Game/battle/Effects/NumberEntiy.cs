/*
 * Animates one floating number from a NumberData record. OnInit finds the label and rectangle and
 * stores the delegates that later shows reuse. OnShow turns the world position into a canvas
 * position, then starts two tweens of equal length, one for scale and one for movement. When the
 * movement ends, OnFlown asks for the entity to be hidden, and OnHide returns the node to its
 * group and the record to its pool.
 */
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// A floating "+N" over the battle screen: it starts over the player's head, grows from nothing and flies off
/// in one of twelve directions for a second, then hides.
/// </summary>
public sealed class NumberEntiy : Entity
{
    public const string TextPath = "ScoreHintText";

    /// <summary>Screen pixels a number of size factor 1 travels.</summary>
    public const float BaseRadius = 200f;

    /// <summary>Seconds of the rise.</summary>
    public const float RiseSeconds = 1f;

    public NumberData? m_NumberData;
    public float m_Radius = BaseRadius;
    public Label m_ScoreHintText = null!;
    /// <summary>
    /// Directions in degrees, counter-clockwise from the positive X axis; OnShow picks one at
    /// random.
    /// </summary>
    public readonly float[] m_DirArray = [30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 360];

    private RectTransform _rect = null!;
    private Action? _onFlown;
    private Func<Vector3>? _getAnchored;
    private Action<Vector3>? _setAnchored;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Radius = BaseRadius;
        m_ScoreHintText = Node.FindRequired<Label>(TextPath);
        _rect = Node.GetOrAddComponent<RectTransform>();
        _onFlown = OnFlown;
        _getAnchored = GetAnchored;
        _setAnchored = SetAnchored;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_NumberData = userData as NumberData;
        if (m_NumberData is null)
        {
            return;
        }

        if (m_NumberData.mParent is { } parent)
        {
            Node.SetParent(parent, worldPositionStays: false);
        }

        // The base radius is a lower limit: Times 2.5 travels 500, while 0.5 still travels 200.
        m_Radius = MathF.Max(BaseRadius, m_NumberData.Times * BaseRadius);
        m_ScoreHintText.Text = m_NumberData.HintStr;
        var camera = GameEntry.MainCamera;
        var screen = camera is null ? Vector2.Zero : camera.WorldToScreen(m_NumberData.WorldPos);
        // Moves the origin from the screen's corner to its centre: on a 1920 by 1080 screen,
        // (1500, 700) becomes (540, 160).
        var start = screen - new Vector2(ScreenMetrics.Width / 2, ScreenMetrics.Height / 2);
        _rect.AnchoredPosition = start;
        // The node may be reused at full size, so the scale is reset before it grows to 1.
        Node.LocalScale = Vector3.Zero;
        var tweens = EngineHost.Current.Tweens;
        tweens.Scale(Node, 1f, RiseSeconds);
        float angle = m_DirArray[EngineHost.Current.Services.Random.Range(0, m_DirArray.Length)] * (MathF.PI / 180f);
        // With radius 200 and 90 degrees, X stays the same and Y rises by 200.
        var end = new Vector3(start.X + m_Radius * MathF.Cos(angle), start.Y + m_Radius * MathF.Sin(angle), 0f);
        tweens.To(_getAnchored!, _setAnchored!, end, RiseSeconds, Node).OnComplete(_onFlown);
    }

    private Vector3 GetAnchored() => new(_rect.AnchoredPosition, 0f);

    private void SetAnchored(Vector3 p) => _rect.AnchoredPosition = new Vector2(p.X, p.Y);

    private void OnFlown()
    {
        // The entity may already have been hidden by other code before the flight ends.
        if (GameEntry.Entity.IsValidEntity(Entity))
        {
            GameEntry.Entity.HideEntity(this);
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        // OnShow put the node under the record's parent, so it must go back to the group's node
        // before it is reused.
        if (Node.Parent != Entity.EntityGroup.Node)
        {
            Node.SetParent(Entity.EntityGroup.Node, worldPositionStays: false);
        }

        base.OnHide(isShutdown, userData);
        m_NumberData?.Recycle();
        m_NumberData = null;
    }
}
