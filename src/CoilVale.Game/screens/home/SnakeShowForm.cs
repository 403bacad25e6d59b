/*
 * Presents one skin on a menu snake: OnInit prepares the snake and its curve once, and OnOpen
 * dresses it in the skin whose id the opener passes.
 */
using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>A showcase of one newly won skin on a wiggling menu snake; the opener has granted the skin already.</summary>
public sealed class SnakeShowForm : UGuiForm
{
    private const string ShownLog = "展示的皮肤：";

    private UISnakeEntity? mUISnakeEntity;
    private Curvy_Sin? mCurvy_Sin;
    private int mSkinId;

    public int SkinId => mSkinId;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mUISnakeEntity = Node.Find("Contain/SnakeNode")?.GetComponent<UISnakeEntity>();
        // The snake is optional: if the layout lacks it, the field stays null, OnOpen skips the
        // skin change, and the form still opens and closes.
        if (mUISnakeEntity is not null)
        {
            mCurvy_Sin = new Curvy_Sin(0.8f, -0.5f, 0.5f);
            mUISnakeEntity.Init(mCurvy_Sin);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data that is not an int counts as skin 0.
        mSkinId = userData is int id ? id : 0;
        ZFDebug.Log(ShownLog + mSkinId.ToString(CultureInfo.InvariantCulture));
        mUISnakeEntity?.ChangeSkin(mSkinId);
    }

    public void OnBtnDefineClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        Close(true);
    }
}
