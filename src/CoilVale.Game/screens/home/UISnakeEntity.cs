using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// A snake made of layout images in the colours of a skin, with its face and tail animations, waving by a
/// sine curve. The layout holds a head image (with the face's parent inside), the body images in a node of
/// their own (tail first, so the beads nearer the head are drawn over the others), and a tail image (with the
/// tail animation's parent inside).
/// </summary>
public class UISnakeEntity : Component
{
    /// <summary>Seconds of one wave step; each part lags its leader by one step.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A part's height is this many canvas units times the curve's value.</summary>
    public const float WaveHeight = 50f;

    public const int BigBeadColour = 39;
    public const float BigBeadScale = 1.3f;
    public const float BeadScale = 0.8f;

    private readonly List<Vector2Ref> _rest = [];
    private bool _found;
    private float _pending;

    /// <summary>Paths of the pieces under this node, for layouts.</summary>
    public string HeadPath { get; set; } = "Head";

    public string TailPath { get; set; } = "Tail";

    public string HeadNodePath { get; set; } = "Head/Face";

    public string TailNodePath { get; set; } = "Tail/TailRig";

    public string BodyPath { get; set; } = "Body";

    // The card snake's naming of the collection screens (the same pieces, beads placed by code).
    private const string CardHeadNodePath = "Head/Node";
    private const string CardTailNodePath = "Tail/Node";
    private const string CardBeadPrefix = "body";

    /// <summary>Step from one card bead to the next, in canvas units.</summary>
    public static readonly System.Numerics.Vector3 CardBeadStep = new(-16f, 7f, 0f);

    public Image? HeadImage;
    public Image? TailImage;
    public Node? HeadNode;
    public Node? TailNode;
    public List<Image> SnakeBodyList = [];
    public List<RectTransform> SnakePartList = [];
    public ExpressionItem? mHeadItem;
    public ExpressionItem? mTailItem;
    public NewShowSnakeSkinData? mData;
    public int skinId;
    public int mFaceId;
    public Curvy_Sin? mCurvy_Sin;
    public float time;
    public List<Image> bodyList = [];

    protected override bool WantsUpdate => true;

    /// <summary>Takes the wave; the next skin asked for is always drawn.</summary>
    public void Init(Curvy_Sin? curve)
    {
        FindParts();
        mCurvy_Sin = curve;
        skinId = 0;
        time = 0f;
        bodyList.Clear();
    }

    /// <summary>Draws a skin: nothing for the skin shown already, nor for a skin without show data.</summary>
    public void ChangeSkin(int id)
    {
        if (id == skinId)
        {
            return;
        }

        FindParts();
        skinId = id;
        mData = SkinService.Instance.GetSkinDataById(id);
        if (mData is null)
        {
            return;
        }

        mFaceId = mData.GetExpressionId();
        bodyList.Clear();
        var colours = mData.GetColorList();
        if (HeadImage is not null)
        {
            HeadImage.Enabled = !mData.HasHead();
            if (!mData.HasHead())
            {
                bodyList.Add(HeadImage);
            }
        }

        float s = colours.Count > 0 && colours[0] == BigBeadColour ? BigBeadScale : BeadScale;
        foreach (var image in SnakeBodyList)
        {
            image.Node.LocalScale = new System.Numerics.Vector3(s, s, 1f);
            bodyList.Add(image);
        }

        if (TailImage is not null)
        {
            bodyList.Add(TailImage);
            TailImage.Enabled = true;
        }

        if (colours.Count > 0)
        {
            var player = PlayerService.Instance;
            for (int i = 0; i < bodyList.Count; i++)
            {
                bodyList[i].Sprite = player.GetBodySprite(colours[i % colours.Count]);
            }
        }

        LoadHeadExpression();
        LoadTailExpression();
    }

    /// <summary>The face of the shown skin under the head; a late answer for an older skin is dropped.</summary>
    public virtual void LoadHeadExpression()
    {
        int asked = skinId;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(HeadNode, mFaceId, SpineType.Face, ExpressionType.NormalExpression, item =>
        {
            if (asked != skinId)
            {
                item.Unspawn();
                return;
            }

            mHeadItem?.Unspawn();
            mHeadItem = item;
            FitToPiece(item, HeadImage);
            OnHeadLoaded();
        }, uiPrefab: true);
    }

    /// <summary>The tail animation; without one the tail picture stays.</summary>
    public virtual void LoadTailExpression()
    {
        int asked = skinId;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(TailNode, mFaceId, SpineType.Tail, ExpressionType.NormalExpression, item =>
        {
            if (asked != skinId)
            {
                item.Unspawn();
                return;
            }

            mTailItem?.Unspawn();
            mTailItem = item;
            if (TailImage is not null)
            {
                TailImage.Enabled = false;
            }

            FitToPiece(item, TailImage);
        }, uiPrefab: true, failedCall: () =>
        {
            mTailItem?.Unspawn();
            mTailItem = null;
        });
    }

    /// <summary>After a face arrived; the unlock snake tints it.</summary>
    protected virtual void OnHeadLoaded()
    {
    }

    protected override void Update()
    {
        if (mCurvy_Sin is null || SnakePartList.Count == 0)
        {
            return;
        }

        _pending += Time.DeltaTime;
        bool moved = false;
        while (_pending >= PhysicsStep)
        {
            _pending -= PhysicsStep;
            time += PhysicsStep;
            moved = true;
        }

        if (!moved)
        {
            return;
        }

        for (int i = 0; i < SnakePartList.Count; i++)
        {
            var part = SnakePartList[i];
            var p = part.AnchoredPosition;
            part.AnchoredPosition = new System.Numerics.Vector2(p.X, _rest[i].Y + WaveHeight * mCurvy_Sin.Evaluate(time + PhysicsStep * i));
        }
    }

    // The rigs are one unit across; their parent node in the layout is scaled to its piece's width.
    private static void FitToPiece(ExpressionItem item, Image? piece)
    {
        _ = piece;
        item.Node.LocalPosition = System.Numerics.Vector3.Zero;
        item.Node.LocalScale = System.Numerics.Vector3.One;
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }

        _found = true;
        HeadImage ??= Node.Find(HeadPath)?.GetComponent<Image>();
        TailImage ??= Node.Find(TailPath)?.GetComponent<Image>();
        HeadNode ??= Node.Find(HeadNodePath) ?? Node.Find(CardHeadNodePath);
        TailNode ??= Node.Find(TailNodePath) ?? Node.Find(CardTailNodePath);
        // The body's children are laid out tail first, so that each bead is drawn over the one behind it.
        if (SnakeBodyList.Count == 0 && Node.Find(BodyPath) is { } body)
        {
            for (int i = body.ChildCount - 1; i >= 0; i--)
            {
                if (body.GetChild(i).GetComponent<Image>() is { } image)
                {
                    SnakeBodyList.Add(image);
                }
            }
        }
        else if (SnakeBodyList.Count == 0)
        {
            FindCardBeads();
        }

        if (SnakePartList.Count == 0)
        {
            AddPart(HeadImage?.Rect);
            foreach (var image in SnakeBodyList)
            {
                AddPart(image.Rect);
            }

            AddPart(TailImage?.Rect);
        }
    }

    // A card snake names its beads "body1", "body2" ... from the head and leaves their places to the code:
    // each one step back and up from the one before, the tail one step beyond the last.
    private void FindCardBeads()
    {
        var at = HeadImage?.Node.LocalPosition ?? System.Numerics.Vector3.Zero;
        for (int n = 1; Node.Find(CardBeadPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } bead; n++)
        {
            if (bead.GetComponent<Image>() is not { } image)
            {
                break;
            }

            at += CardBeadStep;
            bead.LocalPosition = at;
            SnakeBodyList.Add(image);
        }

        if (SnakeBodyList.Count > 0 && TailImage is not null)
        {
            TailImage.Node.LocalPosition = at + CardBeadStep;
        }
    }

    private void AddPart(RectTransform? part)
    {
        if (part is not null)
        {
            SnakePartList.Add(part);
            _rest.Add(new Vector2Ref(part.AnchoredPosition.Y));
        }
    }

    private readonly record struct Vector2Ref(float Y);
}
