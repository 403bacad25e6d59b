using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// Forms that open one after another (the daily sign-in after returning home), in the order they were added,
/// with the shortcuts to the toast and the coin shop.
/// </summary>
public sealed class UIManager : ZFInstance<UIManager>
{
    private readonly Dictionary<UIFormId, object?> mShowFormDict = [];

    // Dictionary order is not promised after removals, so the order of adding is kept apart.
    private readonly List<UIFormId> _order = [];

    private UIManager()
    {
    }

    /// <summary>The waiting forms and the user data each opens with.</summary>
    public IReadOnlyDictionary<UIFormId, object?> ShowFormDict => mShowFormDict;

    /// <summary>Queues a form, replacing an earlier entry of that id (which keeps its place); opens the first when asked.</summary>
    public void TryAddFormId(UIFormId id, object? userData, bool show)
    {
        if (!mShowFormDict.ContainsKey(id))
        {
            _order.Add(id);
        }

        mShowFormDict[id] = userData;
        if (show)
        {
            ShowForm();
        }
    }

    /// <summary>Opens the first waiting form with its user data and takes it from the queue; at most one per call.</summary>
    public void ShowForm()
    {
        if (_order.Count == 0)
        {
            return;
        }

        var id = _order[0];
        _order.RemoveAt(0);
        mShowFormDict.Remove(id, out object? userData);
        GameEntryBase.UI.OpenUIForm(id, userData);
    }

    public void CloseFormSuccess(UIFormId id) => ShowForm();

    /// <summary>
    /// Shows the toast with new data, closing one that is up. A toast still opening is dropped as well, so two
    /// toasts asked for in one step show the second rather than neither.
    /// </summary>
    public void ShowTip(MsgDialogData data)
    {
        var ui = GameEntryBase.UI;
        if (ui.HasUIForm(UIFormId.MsgDialogForm))
        {
            ui.CloseUIForm(UIFormId.MsgDialogForm);
        }
        else
        {
            ui.CancelLoadingUIForm(UIFormId.MsgDialogForm);
        }

        ui.OpenUIForm(UIFormId.MsgDialogForm, data);
    }

    public void ShowShop() => GameEntryBase.UI.OpenUIForm(UIFormId.ShopForm);
}
