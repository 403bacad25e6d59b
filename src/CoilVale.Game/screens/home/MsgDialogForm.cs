using CoilVale.Engine.Hosting;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The toast: one line of localised or literal text that closes itself after its seconds of game time (never
/// by itself for 0 or less). Opened only through <see cref="UIManager.ShowTip"/>, so at most one is up.
/// </summary>
public sealed class MsgDialogForm : UGuiForm
{
    public const string MessagePath = "Image/MessageTxt";
    public const string BubblePath = "Image";

    // The bubble pops in from this scale.
    private const float PopFromScale = 0.85f;
    private const float PopSeconds = 0.15f;

    private LanguageChange mLanguage = null!;
    private Engine.Scene.Node mBubble = null!;
    private MsgDialogData? mData;
    private float mTime;
    private bool mCountDown;

    /// <summary>Seconds left before the toast closes.</summary>
    public float TimeLeft => mTime;

    public bool IsCountingDown => mCountDown;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mLanguage = Node.FindRequired<LanguageChange>(MessagePath);
        mBubble = Node.FindRequired(BubblePath);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mData = userData as MsgDialogData;
        if (mData is null || (mData.mLanguagId <= 0 && string.IsNullOrEmpty(mData.mContent)))
        {
            mTime = 0f;
            mCountDown = false;
            Close(true);
            return;
        }

        mLanguage.InsertLanguage(mData.mLanguagId, mData.mContent);
        mTime = mData.mTime;
        mCountDown = true;
        mBubble.LocalScale = new System.Numerics.Vector3(PopFromScale, PopFromScale, 1f);
        EngineHost.Current.Tweens.Scale(mBubble, 1f, PopSeconds).SetEase(Engine.Animation.Tweens.Ease.OutBack);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!mCountDown || mTime <= 0f)
        {
            return;
        }

        mTime -= elapseSeconds;
        if (mTime <= 0f)
        {
            mTime = 0f;
            mCountDown = false;
            Close(true);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        mTime = 0f;
        mCountDown = false;
        base.OnClose(isShutdown, userData);
    }
}
