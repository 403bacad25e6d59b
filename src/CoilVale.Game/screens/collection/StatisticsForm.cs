/*
 * Shows the player's profile and holds edits back until the form closes. OnOpen copies the stored
 * icon and name into playerIcon and playerName and fills in the figures; the icon button changes
 * playerIcon and the picture alone, while the name is edited in the input field. OnClose compares
 * both with the stored values, saves what differs and notifies the home channel.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The player's profile: head icon, level and nickname, and the lifetime figures. A new random head icon and
/// the edited name are stored when the form closes, and the home screen is told to redraw its header.
/// </summary>
public sealed class StatisticsForm : UGuiForm
{
    public const string DefaultIcon = "CommonHome/ZJM_tb_touxiang";
    /// <summary>
    /// IconCount and this pattern together define the selectable icons; each number in the range
    /// needs a sprite of that name in the atlas.
    /// </summary>
    public const string IconFormat = "Ranking/{0}";

    /// <summary>Head icons "Ranking/1" to "Ranking/55".</summary>
    public const int IconCount = 55;

    public Image Image_Icon = null!;
    public InputField Input_Name = null!;
    public Label Text_Level = null!;
    public Label Text_BestScore = null!;
    public Label Text_BestSurvivalTime = null!;
    public Label Text_Kills = null!;
    public Label Text_GamesPlayed = null!;
    public Label Text_TotalPlayTime = null!;
    /// <summary>
    /// The hour, minute and second fields are working values of BuildTimeString, overwritten on
    /// each call. After opening they hold the parts of the total play time, which is formatted
    /// last.
    /// </summary>
    public int hour;
    public int minute;
    public int second;
    /// <summary>
    /// Icon currently on display, which may not be stored yet.
    /// </summary>
    public string playerIcon = string.Empty;
    public string playerName = string.Empty;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var player = Node.FindRequired("Contain/PlayerNode");
        var figures = Node.FindRequired("Contain/GameDataNode");
        Image_Icon = player.FindRequired<Image>("PlayerIcon/Image_IconBg/Image_Icon");
        Input_Name = player.FindRequired<InputField>("PlayerName/InputField");
        Text_Level = player.FindRequired<Label>("PlayerIcon/Image_LevelBg/Text_Level");
        Text_BestScore = figures.FindRequired<Label>("BestScore/Image_ValueBG/Text_BestScore");
        Text_BestSurvivalTime = figures.FindRequired<Label>("BestSurvivalTime/Image_ValueBG/Text_BestSurvivalTime");
        Text_Kills = figures.FindRequired<Label>("Kills/Image_ValueBG/Text_Kills");
        Text_GamesPlayed = figures.FindRequired<Label>("GamesPlayed/Image_ValueBG/Text_GamesPlayed");
        Text_TotalPlayTime = figures.FindRequired<Label>("TotalPlayTime/Image_ValueBG/Text_TotalPlayTime");
        Node.FindRequired<Button>("Contain/Btn_Close").AddListener(OnCloseBtnClick);
        player.FindRequired<Button>("PlayerIcon/Image_IconBg").AddListener(OnChangeIconClick);
        player.FindRequired<Button>("PlayerName/Button_Name").AddListener(OnChangeNameClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.StatisticsForm);
        // With no user data loaded, a new object supplies default figures instead of a null
        // failure.
        var r = PlayerService.Instance.UserData ?? new GMUserData();
        Text_Level.Text = CollectionUI.Text(r.PlayerLevel);
        Text_BestScore.Text = CollectionUI.Text(r.BestScore);
        Text_BestSurvivalTime.Text = BuildTimeString(r.BestSurvivalTime);
        Text_Kills.Text = CollectionUI.Text(r.Kills);
        // Adds the counters of five game kinds into one total, so a further kind with its own
        // counter must be added here to be included.
        Text_GamesPlayed.Text = CollectionUI.Text(r.GamesPlayed + r.TimeLimitGamePlay + r.SurvivalGamePlay + r.TeamGamePlay + r.SpeedGamePlay);
        Text_TotalPlayTime.Text = BuildTimeString(r.TotalPlayTime);
        // A player with no stored icon gets the default path, so playerIcon is not empty from here
        // on.
        playerIcon = string.IsNullOrEmpty(r.IconUrl) ? DefaultIcon : r.IconUrl;
        playerName = PlayerService.Instance.GetName();
        UIUtils.ReplaceImageInAtlas(Image_Icon, playerIcon, false);
        Input_Name.Text = playerName;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.StatisticsForm);
        // Editing is ended before the text is read on the next line.
        Input_Name.DeactivateInputField();
        playerName = Input_Name.Text;
        var player = PlayerService.Instance;
        // A missing icon compares as empty text. A profile opened without one holds DefaultIcon by
        // now, so closing stores that path even if the button was not pressed.
        if (playerIcon != (player.UserData?.IconUrl ?? string.Empty))
        {
            player.ChangeIcon(playerIcon);
            ZFNotification.Push(this, CollectionChannels.Home, CollectionChannels.RefreshPlayerInfo);
        }

        // Tested apart from the icon, so either change is saved without the other; when both
        // changed, the home channel is notified twice.
        if (playerName != player.GetName())
        {
            player.ChangeName(playerName);
            ZFNotification.Push(this, CollectionChannels.Home, CollectionChannels.RefreshPlayerInfo);
        }
    }

    /// <summary>"1h 1m 1s", "1m 1s" or "1s": the largest unit present and those below it, fractions dropped.</summary>
    public string BuildTimeString(double seconds)
    {
        // The casts cut off fractions. For 3725.9 seconds the hour is 1 and 125.9 remain, then the
        // minute is 2 and 5.9 remain, giving "1h 2m 5s".
        hour = (int)(seconds / 3600);
        double rest = seconds - hour * 3600;
        minute = (int)(rest / 60);
        rest -= minute * 60;
        second = (int)rest;
        // Once hours are present the smaller units are written even when zero: 3600 reads "1h 0m
        // 0s". Zero seconds fall through to "0s".
        if (hour > 0)
        {
            return ZFString.Format("{0}h {1}m {2}s", hour, minute, second);
        }

        return minute > 0 ? ZFString.Format("{0}m {1}s", minute, second) : ZFString.Format("{0}s", second);
    }

    public void OnChangeIconClick()
    {
        CollectionUI.PlayButton();
        // The upper bound is exclusive, so the 1 added makes icon 55 reachable. The draw may
        // repeat the current icon.
        int n = EngineHost.Current.Services.Random.Range(1, IconCount + 1);
        playerIcon = ZFString.Format(IconFormat, n);
        UIUtils.ReplaceImageInAtlas(Image_Icon, playerIcon, false);
    }

    public void OnChangeNameClick()
    {
        CollectionUI.PlayButton();
        // Moves the focus to the input field; the typed name is picked up in OnClose.
        EngineHost.Current.EventSystem.SetSelected(Input_Name.Node);
    }

    public void OnCloseBtnClick()
    {
        CollectionUI.PlayClose();
        Close(true);
    }
}
