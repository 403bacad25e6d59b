/*
 * Keeps the HUD's buff icons in step with the prop timers of the player's snake. UpdateBuffIcons
 * requests a form for a prop that has no entry in BuffIconItems, and OnFormOpened later puts the
 * loaded icon into that entry. An entry is therefore in one of three states: absent, null while
 * loading, or holding its icon. Closing must deal with all three, since a form can finish loading
 * after its entry is gone.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class BattleForm
{
    /// <summary>
    /// Scratch list for CloseStrayIcons, emptied before and after use so that it holds no closed
    /// forms.
    /// </summary>
    private readonly List<UIForm> _iconForms = [];

    /// <summary>One icon per running prop (spawn invincibility aside), its fill the time left.</summary>
    private void UpdateBuffIcons()
    {
        var game = GameService.Instance;
        if (game.IsPlayerDead)
        {
            CloseBuffIcon();
            return;
        }

        if (game.Player is not { } player)
        {
            return;
        }

        foreach (var (propId, timer) in player.m_PropTimerDic)
        {
            if (propId == PropId.Invincible)
            {
                continue;
            }

            if (!BuffIconItems.TryGetValue(propId, out var icon))
            {
                // The null entry marks the icon as loading. It has to be there before the open
                // request, or the next update would request a second icon for the same prop.
                BuffIconItems[propId] = null;
                GameEntryBase.UI.OpenUIForm(UIFormId.BuffIconItem, new BuffIconData(propId, mBuffIcons));
                continue;
            }

            if (icon is not null)
            {
                // With 3 of 10 seconds left the fill is 0.3. A finished timer or a duration of 0
                // gives 0, which also avoids dividing by zero.
                icon.m_BuffIconBG.FillAmount = timer.IsDone || timer.Duration <= 0f ? 0f : timer.Remaining / timer.Duration;
            }
        }
    }

    private void OnFormOpened(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormSuccessEventArgs { UIForm.Logic: BuffIconItem item } || item.buffIconData is not { } data)
        {
            return;
        }

        // Only an entry that exists and is still null is waiting for an icon; an absent or already
        // filled one must not be overwritten.
        if (BuffIconItems.TryGetValue(data.m_PropId, out var held) && held is null)
        {
            BuffIconItems[data.m_PropId] = item;
            return;
        }

        // An icon whose entry went away while it loaded (the player died) would otherwise stay open for good.
        if (!ReferenceEquals(held, item))
        {
            GameEntryBase.UI.CloseUIForm(item.UIForm);
        }
    }

    /// <summary>A new snake: every icon drains to 0 and so hides itself.</summary>
    public void HideBuffIcon()
    {
        foreach (var (_, icon) in BuffIconItems)
        {
            if (icon is null)
            {
                ZFDebug.Error("item.Value is null ");
                continue;
            }

            if (icon.m_BuffIconBG is null)
            {
                ZFDebug.Error("item.Value.m_BuffIconBG is null ");
                continue;
            }

            icon.m_BuffIconBG.FillAmount = 0f;
        }
    }

    /// <summary>Closes every icon of this HUD and forgets them; icons still loading are dropped.</summary>
    public void CloseBuffIcon()
    {
        if (BuffIconItems.Count == 0)
        {
            return;
        }

        bool loading = false;
        var ui = GameEntryBase.UI;
        foreach (var (id, icon) in BuffIconItems)
        {
            if (icon is null)
            {
                loading = true;
            }
            else if (ui.IsValidUIForm(icon.UIForm))
            {
                ui.CloseUIForm(icon.UIForm.SerialId);
            }
        }

        BuffIconItems.Clear();
        // Loading icons have no form to close yet, so their pending opens are cancelled by form id
        // instead.
        if (loading)
        {
            ui.CancelLoadingUIForm(UIFormId.BuffIconItem);
        }
    }

    /// <summary>Icons that opened after their entry went and before their open was reported.</summary>
    private void CloseStrayIcons()
    {
        var ui = GameEntryBase.UI;
        if (UIExtension.GetUIFormInfo(UIFormId.BuffIconItem) is not { } row)
        {
            return;
        }

        _iconForms.Clear();
        ui.GetUIForms(UIExtension.GetAssetPath(row), _iconForms);
        foreach (var form in _iconForms)
        {
            // The parent check limits the closing to icons opened under this HUD's own container.
            if (form.Logic is BuffIconItem { buffIconData.parent: var parent } && parent == mBuffIcons && ui.IsValidUIForm(form))
            {
                ui.CloseUIForm(form);
            }
        }

        _iconForms.Clear();
    }
}
