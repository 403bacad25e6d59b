/*
 * Receives what other code announces to the home screen and turns it into redraws, coin effects or
 * the exit. OnOpen calls Subscribe and OnClose calls Unsubscribe. Four notification channels share
 * OnEvent, which picks by channel and passes the home channel on to OnHomeEvent to pick by event
 * name. Map changes and opened forms have handlers of their own. The exit begins when LoadingForm
 * has opened and ends when guideTimer closes this screen, with isAnimation blocking the buttons in
 * between.
 */
using System.Numerics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    /// <summary>
    /// An entity type id for the flying coin, unrelated to BadgeChannel, which has the same number.
    /// </summary>
    private const int FlyingCoinTypeId = 8001;

    /// <summary>
    /// Each line needs its twin in Unsubscribe; a handler left registered would go on reacting
    /// after the screen closes.
    /// </summary>
    private void Subscribe()
    {
        var events = GameEntryBase.Event;
        events.Subscribe(MapChangeEventArgs.EventId, _onMapChange!);
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, _onOpenSuccess!);
        ZFNotification.AddNotification(HomeChannels.HomeChannel, _onEvent!);
        ZFNotification.AddNotification(HomeChannels.GoodsChannel, _onEvent!);
        ZFNotification.AddNotification(HomeChannels.ScoreGainChannel, _onEvent!);
        ZFNotification.AddNotification(HomeChannels.LanguageChannel, _onEvent!);
    }

    private void Unsubscribe()
    {
        var events = GameEntryBase.Event;
        events.Unsubscribe(MapChangeEventArgs.EventId, _onMapChange!);
        events.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, _onOpenSuccess!);
        ZFNotification.RemoveNotification(HomeChannels.HomeChannel, _onEvent!);
        ZFNotification.RemoveNotification(HomeChannels.GoodsChannel, _onEvent!);
        ZFNotification.RemoveNotification(HomeChannels.ScoreGainChannel, _onEvent!);
        ZFNotification.RemoveNotification(HomeChannels.LanguageChannel, _onEvent!);
    }

    /// <summary>The home screen's notifications; only plain notification records count.</summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        // A case whose "when" test fails is simply ignored. For goods, the user data must be an
        // int equal to PropType.Gold, so a change of other goods leaves the label alone.
        switch (args.Id)
        {
            case HomeChannels.HomeChannel:
                OnHomeEvent(args);
                break;
            case HomeChannels.GoodsChannel when args.UserData is int goods && goods == PropType.Gold:
                RefreshGoldText();
                break;
            case HomeChannels.ScoreGainChannel when args.EventType == HomeChannels.RefreshData:
                CheckScoreTime();
                break;
            case HomeChannels.LanguageChannel when args.EventType == HomeChannels.RefreshLanguage:
                mText_Name.Text = PlayerService.Instance.GetName();
                break;
        }
    }

    private void OnHomeEvent(ZFEventArgs args)
    {
        switch (args.EventType)
        {
            case HomeChannels.HomeCoinEat:
                OnCoinEaten();
                break;
            case HomeChannels.HomeShowCoinEffect when args.UserData is CoinEffectData effect:
                // Asks for one entity per count, so an mCount of 3 makes three calls and 0 or less
                // makes none. Other user data is ignored. The start is the zero vector with burst
                // set, while an eaten coin starts from its own place without burst.
                for (int i = 0; i < effect.mCount; i++)
                {
                    ShowFlyingCoin(Vector3.Zero, true);
                }

                break;
            case HomeChannels.RefreshPlayerInfo:
                mText_Name.Text = PlayerService.Instance.GetName();
                // False skips the log line that OnOpen asks for.
                RefreshHeadIcon(false);
                break;
            case HomeChannels.ChangeMaskStatus:
                CheckMaskStatus();
                break;
        }
    }

    /// <summary>The player picked another map: the background follows.</summary>
    public void OnMapChange(object? sender, GameEventArgs e) => RefreshBackground();

    /// <summary>
    /// The loading screen has opened (whoever opened it): the menu snakes hide, the exit plays, the game
    /// starts and this screen closes half a second later.
    /// </summary>
    public void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        // The event also arrives for other forms, so the form has to be identified before the exit
        // starts.
        if (e is not OpenUIFormSuccessEventArgs opened || !IsLoadingForm(opened.UIForm))
        {
            return;
        }

        GameEntryBase.Event.Fire(this, ModelSnakeRenderChangeEventArgs.Create(RenderChangeType.HideEntity, 0, -1));
        mAnimator?.SetTrigger(CloseTrigger);
        // From here Pressed rejects clicks until OnClose resets the flag.
        isAnimation = true;
        // guideTimer holds the exit delay. Cancelling the previous one leaves a single pending
        // close if the loading form is reported twice.
        guideTimer?.Cancel();
        guideTimer = Engine.Hosting.EngineHost.Current.Timers.Register(ExitSeconds, _onGuideTimer, owner: this);
        // Cleared before StartGame is fired, so listeners to that event find the count at zero.
        CoilVale.Game.Battle.GameService.Instance.CurrentDeadTimes = 0;
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.StartGame));
    }

    private void OnGuideTimer()
    {
        // The timer has already fired; clearing the field keeps OnClose from cancelling it again.
        guideTimer = null;
        GameEntryBase.UI.CloseUIForm(this);
    }

    /// <summary>
    /// Compares asset paths, since the event carries the form and not its UIFormId. Without a table
    /// row for LoadingForm the answer is false and no exit starts.
    /// </summary>
    private static bool IsLoadingForm(UIForm form) =>
        UIExtension.GetUIFormInfo(UIFormId.LoadingForm) is { } row && form.UIFormAssetName == UIExtension.GetAssetPath(row);

    private void ShowFlyingCoin(Vector3 from, bool burst)
    {
        // The target is read at each call, so the coin flies to where the gold display is at that
        // moment.
        var to = HomeSpace.WorldOf(mGoldEffectTarget);
        var data = CoilVale.Game.Battle.UIGoldEffectEntityData.Create(FlyingCoinTypeId, from, to, Depth, burst);
        GameEntryBase.Entity.ShowUIGoldEntity(data);
    }
}
