/*
 * Holds one minimap icon with the entity it stands for and the node it follows. The form calls
 * SetData to place and dress it, then Show; RefreshPos moves it later, and Show(false) wipes it
 * before it goes back to the pool.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One mark of the minimap: a copy of the template, pooled by the form.</summary>
public sealed class MiniMapItem(Image icon)
{
    public const int Buff = 0;
    public const int Player = 1;
    public const int Enemy = 2;
    public const int KillMark = 3;

    public Image Icon { get; } = icon;

    public RectTransform Rect => Icon.Rect;

    public int EntityId { get; private set; }

    public int MarkType { get; private set; }

    /// <summary>
    /// The form reads this to find the new position; the mark doesn't move by itself.
    /// </summary>
    public Node? TraceTransform { get; set; }

    public void SetData(Vector2 position, int markType, int entityId)
    {
        MarkType = markType;
        Rect.AnchoredPosition = position;
        EntityId = entityId;
        var node = Icon.Node;
        // The type also sets the drawing order: buffs at the bottom, the player on top, enemies
        // and kills just below the top.
        switch (markType)
        {
            case Buff:
                Picture("KPK_yd_shiwu");
                node.SetAsFirstSibling();
                break;
            case Player:
                Picture("KPK_yd_juese");
                node.SetAsLastSibling();
                break;
            case Enemy:
                Picture("KPK_yd_diren");
                SecondFromTop(node);
                break;
            case KillMark:
                Picture("swx");
                SecondFromTop(node);
                break;
        }
    }

    public void RefreshPos(Vector2 position) => Rect.AnchoredPosition = position;

    public void Show(bool active)
    {
        Icon.Node.SetActive(active);
        // Without this reset a reused mark could still follow its old target or be found under its
        // old id.
        if (!active)
        {
            TraceTransform = null;
            EntityId = 0;
            MarkType = 0;
        }
    }

    private void Picture(string sprite) => UIUtils.ReplaceImageInAtlas(Icon, "Battle", sprite, true, ZFConstant.Standard.PATH_UI);

    private static void SecondFromTop(Node node)
    {
        // Going to the end first makes the result the same from any start: among five children the
        // node moves to index 4, then to 3, which puts the former top node back on top. An only
        // child stays where it is.
        node.SetAsLastSibling();
        if (node.Parent is { ChildCount: > 1 } parent)
        {
            node.SiblingIndex = parent.ChildCount - 2;
        }
    }
}
