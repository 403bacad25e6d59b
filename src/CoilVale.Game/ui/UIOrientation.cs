using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// Gives one subtree a layout per orientation. Beside the real content the layout holds reference copies under
/// children "PORTRAIT" and "LANDSCAPE"; the node at each reference path hands its world position, scale,
/// world rotation and size to the content node of the same path (found from this node). Inside a reference
/// tree, "LEFT" and "RIGHT" hold positions for left- and right-handed play. The maps are gathered once, when
/// the component is first made; nodes added later take no part.
/// </summary>
public sealed class UIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

    private readonly Dictionary<string, RectTransform> mPortraitDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RectTransform> mLandscapeDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RectTransform> mContentsDic = new(StringComparer.Ordinal);
    private Orientation mOrientation = Orientation.PORTRAIT;
    private LeftRightHand mLeftRightHand = LeftRightHand.Right;
    private Action? mCallbreak;

    public IReadOnlyDictionary<string, RectTransform> PortraitNodes => mPortraitDic;

    public IReadOnlyDictionary<string, RectTransform> LandscapeNodes => mLandscapeDic;

    public IReadOnlyDictionary<string, RectTransform> ContentNodes => mContentsDic;

    public Orientation GetOrientation() => mOrientation;

    public LeftRightHand GetLeftRightHand() => mLeftRightHand;

    /// <summary>Called after every orientation layout.</summary>
    public void SetCallBreak(Action? action) => mCallbreak = action;

    public void DoCallBreak() => mCallbreak?.Invoke();

    /// <summary>Measures the orientation without laying out.</summary>
    public void CheckOrientation() => mOrientation = ScreenShape.IsLandscape ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    public void DoPortrait() => Apply(Orientation.PORTRAIT, mPortraitDic);

    public void DoLandscape() => Apply(Orientation.LANDSCAPE, mLandscapeDic);

    /// <summary>A routine: lays out for portrait after the next physics step.</summary>
    public IEnumerator OnPortrait()
    {
        yield return WaitForPhysicsStep.Instance;
        DoPortrait();
    }

    /// <summary>A routine: lays out for landscape after the next physics step.</summary>
    public IEnumerator OnLandscape()
    {
        yield return WaitForPhysicsStep.Instance;
        DoLandscape();
    }

    public void CheckLeftRight()
    {
        if (mLeftRightHand == LeftRightHand.Left)
        {
            DoLeft();
        }
        else
        {
            DoRight();
        }
    }

    public void DoLeft() => ApplyHand(LeftRightHand.Left, LEFT);

    public void DoRight() => ApplyHand(LeftRightHand.Right, RIGHT);

    protected override void Awake()
    {
        if (Node.Find(PORTRAIT) is { } portrait)
        {
            SeedChild(portrait, string.Empty, mPortraitDic);
        }

        if (Node.Find(LANDSCAPE) is { } landscape)
        {
            SeedChild(landscape, string.Empty, mLandscapeDic);
        }

        OnContents();
    }

    protected override void Start() => CheckOrientation();

    protected override void OnEnable()
    {
        if (ScreenShape.IsLandscape)
        {
            DoLandscape();
        }
        else
        {
            DoPortrait();
        }
    }

    // Depth first in child order; a tree root has the empty path, and the first node of a path wins.
    private static void SeedChild(Node node, string parentPath, Dictionary<string, RectTransform> map)
    {
        string path;
        if (node.Name is PORTRAIT or LANDSCAPE)
        {
            path = string.Empty;
        }
        else
        {
            path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
            if (node.GetComponent<RectTransform>() is { } rect)
            {
                map.TryAdd(path, rect);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            SeedChild(node.GetChild(i), path, map);
        }
    }

    private void OnContents()
    {
        AddContents(mPortraitDic);
        AddContents(mLandscapeDic);
    }

    private void AddContents(Dictionary<string, RectTransform> map)
    {
        foreach (var path in map.Keys)
        {
            if (!mContentsDic.ContainsKey(path) && Node.Find(path)?.GetComponent<RectTransform>() is { } content)
            {
                mContentsDic[path] = content;
            }
        }
    }

    private void Apply(Orientation orientation, Dictionary<string, RectTransform> map)
    {
        mOrientation = orientation;
        foreach (var (path, reference) in map)
        {
            if (!mContentsDic.TryGetValue(path, out var content))
            {
                continue;
            }

            var node = content.Node;
            node.LocalScale = reference.Node.LocalScale;
            node.Rotation = reference.Node.Rotation;
            content.SizeDelta = reference.SizeDelta;
            content.SetWorldPosition(reference.Node.Position);
        }

        mCallbreak?.Invoke();
    }

    private void ApplyHand(LeftRightHand hand, string treeName)
    {
        mLeftRightHand = hand;
        var map = mOrientation == Orientation.LANDSCAPE ? mLandscapeDic : mPortraitDic;
        int cut = treeName.Length + 1;
        foreach (var (path, reference) in map)
        {
            if (!path.StartsWith(treeName, StringComparison.Ordinal) || path == treeName)
            {
                continue;
            }

            string contentPath = path.Length > cut ? path[cut..] : string.Empty;
            if (mContentsDic.TryGetValue(contentPath, out var content))
            {
                content.SetWorldPosition(reference.Node.Position);
            }
        }
    }
}
