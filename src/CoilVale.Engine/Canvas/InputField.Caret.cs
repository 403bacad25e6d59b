/*
 * Shows the state of an edit through the label, the placeholder and a caret image. Refresh copies
 * _text into the label and, while the field is focused, hands over to PlaceCaret, which scrolls
 * the label and positions the caret; Blink only switches the caret image on and off. Caret
 * placement, scrolling and pointer hits all compare prefix widths from Width in the label's space.
 * _scroll and _labelRest describe _scrolledLabel, and ScrollTo changes them together.
 */
using System.Numerics;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Canvas;

/// <summary>What the field shows: the text or the placeholder, the blinking caret, the sideways scroll.</summary>
public sealed partial class InputField
{
    /// <summary>Seconds the caret stays lit, then dark.</summary>
    public const float BlinkHalfPeriod = 0.53f;

    private const float CaretWidth = 3f;
    private const float CaretHeightFactor = 1.2f;
    private const char NoBreakSpace = '\u00A0';

    private Image? _caretImage;
    private float _blinkTime;
    private float _scroll;
    /// <summary>
    /// Anchored position of _scrolledLabel before scrolling; offsets are taken from here, so
    /// repeated scrolls don't add up.
    /// </summary>
    private Vector2 _labelRest;
    private Label? _scrolledLabel;

    /// <summary>Whether the caret is drawn now (it blinks while editing).</summary>
    public bool CaretVisible => _caretImage is { Enabled: true } && IsFocused;

    /// <summary>The caret's x in the text label's space (canvas units), for tests and effects.</summary>
    public float CaretX { get; private set; }

    private void RestartBlink() => _blinkTime = 0f;

    /// <summary>
    /// Lit for the first half of each 1.06 s cycle: at 0.6 s the caret is dark, at 1.2 s (0.14 s
    /// into the next cycle) it is lit again.
    /// </summary>
    private void Blink()
    {
        _blinkTime += Time.UnscaledDeltaTime;
        ShowCaret(_blinkTime % (2f * BlinkHalfPeriod) < BlinkHalfPeriod);
    }

    private void ShowCaret(bool on)
    {
        if (_caretImage is { } caret && !IsNone(caret) && caret.Enabled != on)
        {
            caret.Enabled = on;
        }
    }

    private void Refresh()
    {
        // Property setters call this too, possibly before the component has a node.
        if (Node is null)
        {
            return;
        }

        var label = TextComponent;
        if (label is not null)
        {
            // Markup must show as typed, and on a single unwrapped line the width of a prefix
            // gives the caret's x.
            label.RichText = false;
            label.Wrap = false;
            label.Text = _text;
        }

        if (Placeholder is { } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }

        if (label is null)
        {
            return;
        }

        if (!IsFocused)
        {
            ScrollTo(label, 0f);
            return;
        }

        PlaceCaret(label);
    }

    /// <summary>
    /// Scrolls just far enough to keep the caret inside the label. With a width of 100, a scroll of
    /// 0 and a prefix of 130, the scroll becomes 30; it then stays put until the caret leaves the
    /// visible span on either side.
    /// </summary>
    private void PlaceCaret(Label label)
    {
        var (min, max) = label.Rect.LocalRect;
        float left = LeftEdge(label, min.X, max.X);
        float prefix = Width(label, _text.AsSpan(0, _caret));
        float width = max.X - min.X;
        // Centred and right-aligned text keeps its current offset.
        if (IsLeftAligned(label.Alignment) && width > 0f)
        {
            float scroll = _scroll;
            if (prefix - scroll > width)
            {
                scroll = prefix - width;
            }
            else if (prefix - scroll < 0f)
            {
                scroll = prefix;
            }

            float total = Width(label, _text);
            // Limits the scroll to the overflow, so deleting text pulls the rest back into view:
            // at width 100, a scroll of 30 drops to 10 once the text measures 110.
            scroll = MathF.Max(0f, MathF.Min(scroll, MathF.Max(0f, total - width)));
            ScrollTo(label, scroll);
        }

        CaretX = left + prefix;
        var caret = CaretImage(label);
        caret.Color = label.Color;
        caret.Rect.SizeDelta = new Vector2(CaretWidth, label.ResolvedFontSize * CaretHeightFactor);
        // The caret is anchored to the label's left edge, while CaretX is measured in label space:
        // with min.X at -50, a CaretX of -20 gives an offset of 30. Being the label's child, the
        // caret moves along when the label scrolls.
        caret.Rect.AnchoredPosition = new Vector2(CaretX - min.X, 0f);
        ShowCaret(_blinkTime % (2f * BlinkHalfPeriod) < BlinkHalfPeriod);
    }

    /// <summary>Moves the text left by <paramref name="scroll"/> units from where the layout put it.</summary>
    private void ScrollTo(Label label, float scroll)
    {
        // A different label starts unscrolled, with its present position taken as the rest
        // position.
        if (_scrolledLabel != label)
        {
            _scrolledLabel = label;
            _labelRest = label.Rect.AnchoredPosition;
            _scroll = 0f;
        }

        if (scroll == _scroll)
        {
            return;
        }

        _scroll = scroll;
        label.Rect.AnchoredPosition = _labelRest - new Vector2(scroll, 0f);
    }

    /// <summary>
    /// Measures the distance from the pointer to each text element boundary, the end of the text
    /// included, and takes the nearest. Boundaries at 0, 10 and 20 with a press at 14 give the
    /// second; a tie goes to the earlier one. Empty text gives 0.
    /// </summary>
    private void PlaceCaretAt(PointerEventData data)
    {
        var label = TextComponent;
        if (label is null)
        {
            return;
        }

        var world = data.Camera is { } cam ? cam.ScreenToWorld(data.Position) : data.Position;
        float x = label.Node.InverseTransformPoint(new Vector3(world, 0f)).X;
        var (min, max) = label.Rect.LocalRect;
        float left = LeftEdge(label, min.X, max.X);
        int best = 0;
        float bestDistance = float.MaxValue;
        int i = 0;
        while (true)
        {
            float distance = MathF.Abs(left + Width(label, _text.AsSpan(0, i)) - x);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }

            if (i >= _text.Length)
            {
                break;
            }

            i += System.Globalization.StringInfo.GetNextTextElementLength(_text, i);
        }

        CaretPosition = best;
    }

    /// <summary>
    /// Reuses the caret only while it is still a child of this label, and builds one under the
    /// label otherwise.
    /// </summary>
    private Image CaretImage(Label label)
    {
        if (_caretImage is { } existing && !IsNone(existing) && existing.Node.Parent == label.Node)
        {
            return existing;
        }

        var node = new Node("Caret", label.Node) { Layer = label.Node.Layer };
        var image = node.AddComponent<Image>();
        // Otherwise the caret could catch a press meant for the field.
        image.RaycastTarget = false;
        image.Rect.AnchorMin = new Vector2(0f, 0.5f);
        image.Rect.AnchorMax = new Vector2(0f, 0.5f);
        _caretImage = image;
        return image;
    }

    /// <summary>Where the first character starts: the laid-out line, or the aligned edge of an empty box.</summary>
    private static float LeftEdge(Label label, float min, float max)
    {
        var layout = label.Layout;
        // Empty text may have no laid-out line, so the alignment decides where the caret waits.
        if (layout.LineCount > 0)
        {
            return layout.Lines[0].X;
        }

        return label.Alignment switch
        {
            TextAlignment.TopCenter or TextAlignment.MiddleCenter or TextAlignment.BottomCenter => (min + max) * 0.5f,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => max,
            _ => min,
        };
    }

    private static bool IsLeftAligned(TextAlignment a) =>
        a is TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft;

    /// <summary>Advance width of a piece of the text at the label's size, trailing spaces included.</summary>
    private float Width(Label label, ReadOnlySpan<char> text)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        // Lines drop their trailing spaces; a no-break space has the same advance and is kept.
        var measured = text.ToString().Replace(' ', NoBreakSpace);
        var system = Node.Scene.Feature<TextSystem>();
        // Must match how Refresh sets up the label, or the caret drifts away from the drawn
        // characters.
        var style = new TextStyle
        {
            FontSize = label.ResolvedFontSize,
            Wrap = false,
            RichText = false,
            Alignment = label.Alignment,
            Cjk = system.CjkRegion,
        };
        try
        {
            return system.Engine.Measure(measured, style).X;
        }
        catch (IOException)
        {
            // A failed read while measuring counts as zero width, so editing goes on with the
            // caret at the left edge.
            return 0f;
        }
    }
}
