using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// A cover-flow carousel of cards under this node. Each card's place, scale, alpha and drawing order follow
/// its distance from the fractional position <see cref="current"/> (in cards: 0 puts card 0 in the middle);
/// the nearest card is the top card, the only one whose buttons work, and is announced on
/// <see cref="onTopChanged"/>. The player drags the row or taps a side card to bring it to the middle; after
/// 5 s without interaction the carousel steps on by itself, running from the first card to the last and back.
/// Cards come from <see cref="template"/> and go to a pool when removed. Times are real time.
/// </summary>
public sealed partial class ZFCardView : Component
{
    public const float AutoChangeSeconds = 5f;
    public const float StepSeconds = 0.2f;
    public const string StartCardName = "Test-{0}";
    private const int StartCardCount = 3;

    private readonly List<Card> cards = [];
    private readonly List<Node> cache = [];
    private readonly List<Button> _buttons = [];
    private readonly Func<float> _getCurrent;
    private readonly Action<float> _setAnnouncing;
    private readonly Action<float> _setQuiet;
    private RectTransform? top;
    private bool autoChangeDirRight = true;
    private double lastAutoChangeTime;
    private Vector2 mStartVector2;

    public ZFCardView()
    {
        _getCurrent = () => current;
        _setAnnouncing = v =>
        {
            current = v;
            Refresh(true);
        };
        _setQuiet = v =>
        {
            current = v;
            Refresh(false);
        };
    }

    /// <summary>Told the top card's object and its index at every announcing refresh.</summary>
    public Action<Node, int>? onTopChanged;

    /// <summary>The card template, hidden when the carousel is made.</summary>
    public Node? template { get; set; }

    /// <summary>Path of the template from this node, for layouts.</summary>
    public string? TemplatePath { get; set; }

    /// <summary>A page marker made with every card, under this template's parent.</summary>
    public Node? pageTemplate { get; set; }

    public string? PageTemplatePath { get; set; }

    /// <summary>Distance between neighbouring cards.</summary>
    public Vector2 offset { get; set; } = new(100f, 0f);

    /// <summary>Change of <see cref="current"/> per canvas unit dragged.</summary>
    public float mMoveSpeed { get; set; } = 0.01f;

    /// <summary>The row wraps around: the last card is the left neighbour of the first.</summary>
    public bool IfLoop { get; set; }

    public bool m_IsScale { get; set; }

    /// <summary>Scale lost per card of distance.</summary>
    public float m_ReduceScale { get; set; } = 0.2f;

    public bool m_ChangeAlpha { get; set; } = true;

    /// <summary>Step on by itself after 5 s without interaction.</summary>
    public bool m_AutoChangeTop { get; set; }

    /// <summary>Scale and position come from the two curves.</summary>
    public bool m_UseCurve { get; set; }

    /// <summary>Scale by distance.</summary>
    public LinearCurve? ScaleCurve { get; set; }

    /// <summary>Position factor by distance.</summary>
    public LinearCurve? PosCurve { get; set; }

    /// <summary>Points of <see cref="ScaleCurve"/> for layouts ("x y").</summary>
    public List<string>? ScaleCurveKeys
    {
        get => null;
        set => ScaleCurve = value is null ? null : LinearCurve.Parse(value);
    }

    /// <summary>Points of <see cref="PosCurve"/> for layouts ("x y").</summary>
    public List<string>? PosCurveKeys
    {
        get => null;
        set => PosCurve = value is null ? null : LinearCurve.Parse(value);
    }

    /// <summary>Drags and refreshes are ignored (while the top card is flown out).</summary>
    public bool mDisableDrag { get; set; }

    public bool draging { get; private set; }

    /// <summary>Position of the row in cards.</summary>
    public float current { get; set; }

    public IReadOnlyList<Card> Cards => cards;

    public int CachedCount => cache.Count;

    public bool AutoChangeDirRight => autoChangeDirRight;

    protected override bool WantsUpdate => true;

    private static double Now => Time.RealtimeSinceStartup;

    /// <summary>Takes a card from the pool or copies the template, names it, puts it under the carousel and shows it.</summary>
    public Node Spawn(string name)
    {
        Node card;
        if (cache.Count > 0)
        {
            card = cache[^1];
            cache.RemoveAt(cache.Count - 1);
        }
        else
        {
            ResolveTemplates();
            card = (template ?? throw new InvalidOperationException($"The carousel '{Node.GetPath()}' has no card template.")).Clone(Node);
        }

        card.Name = name;
        Reset(card, Node);
        Node? page = null;
        if (pageTemplate?.Parent is { } markers)
        {
            page = pageTemplate.Clone(markers);
            Reset(page, markers);
        }

        cards.Add(new Card(card, page));
        return card;
    }

    /// <summary>Moves the first card of that name to the pool (its page marker stays).</summary>
    public void Remove(string _name)
    {
        int index = IndexOf(_name);
        if (index < 0)
        {
            return;
        }

        var card = cards[index];
        ToCache(card.root);
        cards.RemoveAt(index);
        lastAutoChangeTime = Now;
        if (top is not null && top.Node == card.root)
        {
            top = null;
            Refresh(true);
        }
    }

    /// <summary>Destroys every card and page marker and makes the carousel draggable again; the top card is left as it was.</summary>
    public void Clear()
    {
        foreach (var card in cards)
        {
            card.root.Destroy();
            card.page?.Destroy();
        }

        cards.Clear();
        mDisableDrag = false;
        draging = false;
    }

    /// <summary>Moves every card to the pool (page markers stay), without a refresh.</summary>
    public void ClearToCache()
    {
        foreach (var card in cards)
        {
            ToCache(card.root);
        }

        cards.Clear();
    }

    /// <summary>Brings the first card of that name to the middle.</summary>
    public void BringUp(string card)
    {
        int index = IndexOf(card);
        if (index < 0)
        {
            return;
        }

        current = index;
        Refresh(true);
    }

    public Node? SetCardName(int _index, string _name)
    {
        if (_index < 0 || _index >= cards.Count)
        {
            return null;
        }

        cards[_index].root.Name = _name;
        return cards[_index].root;
    }

    public Node? GetCardByName(string _name)
    {
        int index = IndexOf(_name);
        return index < 0 ? null : cards[index].root;
    }

    public Node? GetTop() => top is null || Node.IsNone(top.Node) ? null : top.Node;

    public void ResetAutoChangeTime() => lastAutoChangeTime = Now;

    protected override void Awake() => ResolveTemplates();

    // Layouts name the templates by path; code may set the paths after the component was added.
    private void ResolveTemplates()
    {
        if (template is null && TemplatePath is { Length: > 0 } path)
        {
            template = NodePaths.Resolve(Node, path);
        }

        if (pageTemplate is null && PageTemplatePath is { Length: > 0 } pages)
        {
            pageTemplate = NodePaths.Resolve(Node, pages);
        }

        template?.SetActive(false);
    }

    protected override void OnEnable() => lastAutoChangeTime = Now;

    protected override void Start()
    {
        lastAutoChangeTime = Now;
        ResolveTemplates();
        if (template is null)
        {
            return;
        }

        for (int i = 0; i < StartCardCount; i++)
        {
            Spawn(ZFString.Format(StartCardName, i));
        }
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].root.Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    private void ToCache(Node card)
    {
        card.SetParent(Node.Parent, worldPositionStays: false);
        cache.Add(card);
        card.SetActive(false);
    }

    private static void Reset(Node node, Node parent)
    {
        node.SetParent(parent, worldPositionStays: false);
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        node.LocalPosition = node.LocalPosition with { Z = 0f };
        node.LocalScale = Vector3.One;
        node.Rotation = System.Numerics.Quaternion.Identity;
        node.SetActive(true);
    }

    private Tween TweenCurrent(float to, bool announce) =>
        EngineHost.Current.Tweens.To(_getCurrent, announce ? _setAnnouncing : _setQuiet, to, StepSeconds, this);
}
