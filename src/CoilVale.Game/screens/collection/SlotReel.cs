using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// Draws one reel of the slot machine from its material's strip offset: the six symbols ("Symbol0" to
/// "Symbol5" under the masked window) stand one cell apart and wrap around, so the strip turns without end.
/// Fast turns stretch and fade the symbols (a motion blur), and a stop settles with a short bounce.
/// </summary>
public sealed class SlotReel : Component
{
    public const int SymbolCount = 6;

    /// <summary>The material offset that puts symbol 0 in the middle of the window.</summary>
    public const float CentreCorrection = 0.05f;

    /// <summary>Strip units a second above which the symbols blur.</summary>
    private const float BlurSpeed = 1.2f;
    private const float MaxStretch = 0.45f;
    private const float BlurAlpha = 0.55f;
    private const float BounceSeconds = 0.45f;
    private const float BounceCells = 0.22f;
    private const float BounceDamping = 7f;
    private const float BounceFrequency = 16f;

    private readonly Image?[] _symbols = new Image?[SymbolCount];
    private float _lastY;
    private float _speed;
    private float _bounceTime = -1f;

    /// <summary>The material whose strip offset this reel shows; none draws the strip at rest.</summary>
    public SlotReelMaterial? Material { get; set; }

    /// <summary>Height of one symbol cell, in canvas units.</summary>
    public float CellHeight { get; set; } = 200f;

    /// <summary>True while the symbols are drawn blurred.</summary>
    public bool IsBlurred { get; private set; }

    /// <summary>Starts the settling bounce of a reel that has just stopped.</summary>
    public void Settle() => _bounceTime = 0f;

    /// <summary>Where symbol <paramref name="index"/> stands from the window's middle, in cells, for a strip offset.</summary>
    public static float CellPosition(int index, float offsetY)
    {
        float shift = (offsetY + CentreCorrection) * SymbolCount;
        float y = index - shift;
        y %= SymbolCount;
        if (y < -SymbolCount / 2f)
        {
            y += SymbolCount;
        }
        else if (y >= SymbolCount / 2f)
        {
            y -= SymbolCount;
        }

        return y;
    }

    protected override void Start()
    {
        for (int i = 0; i < SymbolCount; i++)
        {
            _symbols[i] = Node.Find("Window/Symbol" + CollectionUI.Text(i))?.GetComponent<Image>();
        }

        Layout();
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        float y = Material?.GetTextureOffset(SlotReelMaterial.StripTexture).Y ?? 0f;
        float dt = Time.DeltaTime;
        _speed = dt > 0f ? Math.Abs(y - _lastY) / dt : 0f;
        _lastY = y;
        if (_bounceTime >= 0f)
        {
            _bounceTime += dt;
            if (_bounceTime > BounceSeconds)
            {
                _bounceTime = -1f;
            }
        }

        Layout();
    }

    private void Layout()
    {
        float y = _lastY;
        float bounce = _bounceTime >= 0f
            ? -BounceCells * MathF.Exp(-BounceDamping * _bounceTime) * MathF.Sin(BounceFrequency * _bounceTime)
            : 0f;
        IsBlurred = _speed > BlurSpeed;
        float stretch = IsBlurred ? 1f + MaxStretch * Math.Min(1f, (_speed - BlurSpeed) / 2f) : 1f;
        for (int i = 0; i < SymbolCount; i++)
        {
            if (_symbols[i] is not { } symbol)
            {
                continue;
            }

            // Symbols fall as the offset grows; the bounce first overshoots downward, then springs back.
            float cells = CellPosition(i, y) + bounce;
            var p = symbol.Node.LocalPosition;
            symbol.Node.LocalPosition = new Vector3(p.X, cells * CellHeight, p.Z);
            symbol.Node.LocalScale = new Vector3(1f, stretch, 1f);
            var c = symbol.Color;
            symbol.Color = c with { A = IsBlurred ? BlurAlpha : 1f };
        }
    }
}
