/*
 * Turns a tap on a goods button into a running battle prop. The constructor binds the node's icon
 * and label, hooks the click and paints the first state. A click then checks stock, player,
 * movement and prop, and only when all of them pass does it take one item, start the prop and
 * repaint. The stock lives in PropService, so Refresh must run again after a change made
 * elsewhere.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One item button of the touch controls: spends one stored goods item on its timed battle prop.</summary>
public sealed class ActiveSkillItem
{

    private static readonly Color Stocked = new(1f, 1f, 1f, 1f);
    private static readonly Color Empty = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Starts at -1 so that a first count of 0 still writes the label.
    /// </summary>
    private int mShownCount = -1;

    public ActiveSkillItem(Node transform, int id)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Node = transform;
        Id = id;
        Icon = transform.FindRequired<Image>("Icon");
        Num = transform.FindRequired<Label>("Num");
        transform.GetComponent<Button>()?.AddListener(OnClick);
        if (GameEntryBase.DataTable?.GetDataTable<ZFGoodsInfo>()?.GetDataRow(id) is { } row)
        {
            UIUtils.ReplaceImageInAtlas(Icon, row.Icon, true);
        }

        Refresh();
    }

    public Node Node { get; }

    public Image Icon { get; }

    public Label Num { get; }

    /// <summary>The goods id (<c>PropType</c>).</summary>
    public int Id { get; }

    /// <summary>The battle prop the goods stand for; 0 for none.</summary>
    public static int PropOf(int goodsId) => goodsId switch
    {
        PropType.Magnet => PropId.Magnet,
        PropType.Mobility => PropId.TurnSpeed,
        PropType.Visibility => PropId.WideView,
        _ => 0,
    };

    public void Refresh()
    {
        int count = PropService.Instance.GetCount(Id);
        if (count != mShownCount)
        {
            mShownCount = count;
            Num.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        Icon.Color = count != 0 ? Stocked : Empty;
    }

    public void OnClick()
    {
        var game = GameService.Instance;
        if (PropService.Instance.GetCount(Id) == 0 || game.Player is not { } player || player.m_Dead)
        {
            return;
        }

        // While the snakes stand still the snake ignores a prop, so nothing may be spent then.
        if (!game.CanMove)
        {
            return;
        }

        // Goods without a battle prop map to 0 and stop here, as does a prop that is still
        // running, so a second tap during its time costs nothing.
        int prop = PropOf(Id);
        if (prop == 0 || player.IsPropRunning(prop))
        {
            return;
        }

        // Refresh comes last because it reads the stock again: going from 1 to 0 greys the icon at
        // once.
        PropService.Instance.AddProp(Id, -1);
        player.EatProp(prop);
        Refresh();
    }
}
