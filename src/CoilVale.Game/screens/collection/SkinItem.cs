using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// A snake drawn in a skin with UI images: head, up to ten body beads stepping back and up from the head, the
/// tail one step beyond, and the skin's animated face and tail. A face or tail that arrives after the card
/// was given another skin is handed back at once, so a late load never lands on the wrong snake.
/// </summary>
public sealed class SkinItem : ItemRender
{
    public const int MaxBodies = 10;

    /// <summary>Step from one bead to the next, in canvas units.</summary>
    public static readonly Vector3 BeadStep = new(-16f, 7f, 0f);

    /// <summary>The colour drawn larger: its bead art is smaller in its picture.</summary>
    public const int LargeColourId = 39;

    private static readonly Vector3 LargeScale = new(1.3f, 1.3f, 0f);

    private readonly List<Image> mBodyList = [];
    private readonly Image mHead;
    private readonly Image mTail;
    private readonly Node mHeadNode;
    private readonly Node mTailNode;

    // Every face and tail request gets a number; only the answer to the latest one is kept.
    private int _headRequest;
    private int _tailRequest;

    public NewShowSnakeSkinData? mData;
    public List<int> m_ColorList = [];
    public ExpressionItem? mHeadItem;
    public ExpressionItem? mTailItem;
    public int mFaceId;
    public Vector3 mNormalV = new(0.8f, 0.8f, 1f);

    public SkinItem(Node snakeNode)
        : base(snakeNode)
    {
        mHead = snakeNode.FindRequired<Image>("Head");
        mTail = snakeNode.FindRequired<Image>("Tail");
        mHeadNode = snakeNode.FindRequired("Head/Node");
        mTailNode = snakeNode.FindRequired("Tail/Node");
        var at = mHead.Node.LocalPosition;
        for (int n = 1; n <= MaxBodies; n++)
        {
            at += BeadStep;
            if (snakeNode.Find("body" + CollectionUI.Text(n)) is not { } body)
            {
                break;
            }

            body.LocalPosition = at;
            mBodyList.Add(CollectionUI.Require<Image>(body));
        }

        mTail.Node.LocalPosition = at + BeadStep;
    }

    public IReadOnlyList<Image> Bodies => mBodyList;

    public Image Head => mHead;

    public Image Tail => mTail;

    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as NewShowSnakeSkinData;
        if (mData is null)
        {
            return;
        }

        m_ColorList = mData.GetColorList();
        mFaceId = mData.GetExpressionId();
        if (mFaceId == 0)
        {
            mFaceId = SkinService.Instance.SnakeSkinData.mFaceId;
        }

        SetBody();
    }

    public void SetBody()
    {
        int index;
        if (mData?.HasHead() == true)
        {
            mHead.Enabled = false;
            index = 0;
        }
        else
        {
            mHead.Enabled = true;
            mHead.Sprite = Sprite(0);
            index = m_ColorList.Count > 1 ? 1 : 0;
        }

        foreach (var body in mBodyList)
        {
            body.Sprite = Sprite(index);
            body.Node.LocalScale = ColourAt(index) == LargeColourId ? LargeScale : mNormalV;
            index = Next(index);
        }

        mTail.Sprite = Sprite(index);
        mTail.Enabled = true;
        LoadHeadExpression();
        LoadTailExpression();
    }

    public void LoadHeadExpression()
    {
        Release(ref mHeadItem);
        int request = ++_headRequest;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(mHeadNode, mFaceId, SpineType.Face, ExpressionType.NormalExpression, item =>
        {
            if (request != _headRequest)
            {
                item.Unspawn();
                return;
            }

            Release(ref mHeadItem);
            mHeadItem = item;
            item.Node.LocalScale = Vector3.One;
        }, uiPrefab: true);
    }

    public void LoadTailExpression()
    {
        Release(ref mTailItem);
        int request = ++_tailRequest;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(mTailNode, mFaceId, SpineType.Tail, ExpressionType.NormalExpression, item =>
        {
            if (request != _tailRequest)
            {
                item.Unspawn();
                return;
            }

            Release(ref mTailItem);
            mTailItem = item;
            item.Node.LocalScale = Vector3.One;
            mTail.Enabled = false;
        }, uiPrefab: true);
    }

    /// <summary>Gives the face and tail back (the card is hidden or the page torn down).</summary>
    public void ReleaseExpressions()
    {
        _headRequest++;
        _tailRequest++;
        Release(ref mHeadItem);
        Release(ref mTailItem);
    }

    private static void Release(ref ExpressionItem? item)
    {
        if (!Engine.Scene.Component.IsNone(item))
        {
            item!.Unspawn();
        }

        item = null;
    }

    private int ColourAt(int index) => m_ColorList.Count == 0 ? 0 : m_ColorList[index % m_ColorList.Count];

    private Engine.Rendering.Sprite? Sprite(int index) =>
        m_ColorList.Count == 0 ? null : PlayerService.Instance.GetBodySprite(ColourAt(index));

    private int Next(int index) => m_ColorList.Count == 0 ? 0 : (index + 1) % m_ColorList.Count;
}
