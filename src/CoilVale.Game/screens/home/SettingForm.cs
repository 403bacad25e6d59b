/*
 * Runs the settings screen, with the contact tab and the developer panel handled in the class's
 * other part. OnInit finds the nodes and wires the buttons once; OnOpen returns to the first tab
 * and redraws the marks from the stored choices. Map and language rows are cloned when first
 * needed and reused on later openings. Language choices arrive as notifications: OnEvent passes a
 * requested id to RefreshSelect, and a later refresh notice marks the language in use. The channel
 * is listened to only between OnOpen and OnClose.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The settings: five tabs (switches, contact, food, map, language). The screen keeps no settings of its own;
/// every choice goes to the player service or the SDK facade and the marks are read back from them. A hidden
/// keypad unlocks a developer panel with a code that is a configuration value (empty: never).
/// </summary>
public sealed partial class SettingForm : UGuiForm
{
    public const int SwitchCount = 6;
    public const int FoodTypeCount = 6;
    public const int CopiedText = 4063;
    public const float CopiedSeconds = 2f;

    /// <summary>The configuration key of the developer panel's code.</summary>
    public const string GMCodeKey = "GMUnlockCode";

    /// <summary>The language row's flag, beside its name.</summary>
    public const string LanguageIconPath = "Icon";

    private const int FormId = (int)UIFormId.SettingForm;
    private const string SelectLanguageLog = "选择语言：";
    private const string ConsentResetLog = "---CMP 开始注销";

    /// <summary>
    /// These two arrays run in parallel and their order is fixed: OnInit pairs them by position and
    /// picks panels as mPanels[0] to mPanels[4], while the tab handlers pass position + 1.
    /// </summary>
    private static readonly string[] TabButtons = ["Button_Setting", "Button_Contact", "Button_Food", "Button_Map", "Button_Language"];
    private static readonly string[] Panels = ["SettingNode", "ContactNode", "FoodNode", "MapNode", "LanguageNode"];

    private readonly Node[] mTabMarks = new Node[TabButtons.Length];
    private readonly Node[] mPanels = new Node[Panels.Length];
    private readonly List<SettingMapItem> m_ItemList = [];
    private readonly List<LanguageItem> mLanguageList = [];
    private EventHandler<GameEventArgs>? _onEvent;
    private Node mButton_CMP = null!;
    private Button mCopy = null!;
    private Button mFacebook = null!;
    private Node mapParent = null!;
    private Node mapTemplate = null!;
    private Node mLanguageParent = null!;
    private Node mLanguageTemplate = null!;
    private IReadOnlyList<ZFMapItemInfo> m_InfoArray = [];
    /// <summary>
    /// The map row pressed since the last FillMaps, or -1 for none. It is a position in
    /// m_InfoArray, not a map id.
    /// </summary>
    private int m_SelectIndex = -1;
    private int index = 1;

    public Node[] SettingNodeDuiGouImgArray { get; } = new Node[SwitchCount];

    public Node[] FoodTypeNodeSelectImgArray { get; } = new Node[FoodTypeCount];

    public Node goGM { get; private set; } = null!;

    /// <summary>The digits typed on the keypad since the screen opened.</summary>
    public string tempPower { get; private set; } = string.Empty;

    /// <summary>The shown tab, 1 to 5.</summary>
    public int Index => index;

    public IReadOnlyList<SettingMapItem> MapRows => m_ItemList;

    public IReadOnlyList<LanguageItem> LanguageRows => mLanguageList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        for (int k = 0; k < TabButtons.Length; k++)
        {
            var button = contain.FindRequired("BtnNode/" + TabButtons[k]);
            mTabMarks[k] = button.FindRequired("Image_Select");
            mPanels[k] = contain.FindRequired("PanelBg/" + Panels[k]);
        }

        WireTabs(contain);
        contain.FindRequired<Button>("CloseBtn").AddListener(OnCloseBtnClick);
        var switches = mPanels[0];
        for (int i = 0; i < SwitchCount; i++)
        {
            // Each handler needs its own copy. The loop variable is shared by all the lambdas, so
            // capturing i would make every button report 6, its value after the loop.
            int at = i;
            var row = switches.FindRequired("Switch" + i);
            row.FindRequired<Button>("Button").AddListener(() => OnSettingNodeToggleBtnClick(at));
            SettingNodeDuiGouImgArray[i] = row.FindRequired("Button/On");
        }

        mButton_CMP = switches.FindRequired("Btn_CMP");
        mButton_CMP.GetComponent<Button>()!.AddListener(OnBtnCMPClick);
        var contact = mPanels[1];
        mCopy = contact.FindRequired<Button>("MailItem/Button_Copy");
        mCopy.AddListener(OnBtnCopyClick);
        mFacebook = contact.FindRequired<Button>("FacebookItem/Button_Facebook");
        mFacebook.AddListener(OnBtnFacebookClick);
        var food = mPanels[2];
        for (int i = 0; i < FoodTypeCount; i++)
        {
            int at = i;
            var item = food.FindRequired("Food" + i);
            item.GetComponent<Button>()!.AddListener(() => OnFoodTypeNodeToggleBtnClick(at));
            FoodTypeNodeSelectImgArray[i] = item.FindRequired("Select");
        }

        mapParent = mPanels[3].FindRequired("Scroll View/Viewport/Content");
        mapTemplate = mapParent.FindRequired("Item");
        // The map template serves as the first visible row, so it enters the list here and
        // FillMaps clones only from the second map on. The language template below is hidden
        // instead, and every language row is a clone.
        m_ItemList.Add(mapTemplate.GetComponent<SettingMapItem>()!);
        // The table is copied once, so a row number handed to a map item still points to the same
        // entry when the press comes back through OnMapNodeSelect.
        m_InfoArray = [.. DataRows.All<ZFMapItemInfo>()];
        mLanguageParent = mPanels[4].FindRequired("Scroll View/Viewport/Content");
        mLanguageTemplate = mLanguageParent.FindRequired("Item");
        mLanguageTemplate.SetActive(false);
        WireKeypad(contact);
        _onEvent = OnEvent;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        ZFNotification.AddNotification(LanguageChange.LanguageChannel, _onEvent!);
        // Each opening starts on the first tab, whichever was shown last. Language rows are not
        // filled here; OnButtonLanguage does that when the tab is pressed.
        index = 1;
        RefreshBtn();
        RefreshSettingNodeToggle();
        RefreshFoodTypeNodeToggle();
        FillMaps();
        // The consent button shows only while GetCMPState returns true; OnBtnCMPClick asks again
        // after a reset.
        mButton_CMP.SetActive(SDKManager.Instance.GetCMPState());
        RefreshContact();
        SDKManager.Instance.OnEventCount("setting_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner(FormId);
        ZFNotification.RemoveNotification(LanguageChange.LanguageChannel, _onEvent!);
        // Drops the typed digits, so a code cannot be completed across two openings. An unlock
        // already won is kept in PlayerService.IsShowZF and is not affected.
        OnClickReset();
    }

    private void WireTabs(Node contain)
    {
        contain.FindRequired<Button>("BtnNode/Button_Setting").AddListener(OnButtonSetting);
        contain.FindRequired<Button>("BtnNode/Button_Contact").AddListener(OnButtonContactClick);
        contain.FindRequired<Button>("BtnNode/Button_Food").AddListener(OnButtonFood);
        contain.FindRequired<Button>("BtnNode/Button_Map").AddListener(OnButtonMap);
        contain.FindRequired<Button>("BtnNode/Button_Language").AddListener(OnButtonLanguage);
    }

    public void OnCloseBtnClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Close);
        Close(true);
    }

    public void OnButtonSetting() => ShowTab(1);

    public void OnButtonContactClick() => ShowTab(2);

    public void OnButtonFood() => ShowTab(3);

    public void OnButtonMap() => ShowTab(4);

    /// <summary>
    /// Unlike the other tabs, this one fills its rows before it is shown, so the mark matches the
    /// current language at each press.
    /// </summary>
    public void OnButtonLanguage()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        ShowItem();
        index = 5;
        RefreshBtn();
    }

    private void ShowTab(int tab)
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // The tab must be 1 to 5. No range check is made, and any other number would make
        // RefreshBtn hide all the panels.
        index = tab;
        RefreshBtn();
    }

    /// <summary>Exactly the shown tab's panel and mark.</summary>
    public void RefreshBtn()
    {
        for (int k = 0; k < mPanels.Length; k++)
        {
            // Tabs count from 1 and the arrays from 0: with index 3 only mPanels[2], the food
            // panel, and its mark are on.
            mPanels[k].SetActive(index == k + 1);
            mTabMarks[k].SetActive(index == k + 1);
        }
    }

    public void OnSettingNodeToggleBtnClick(int switchIndex)
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // The row number is cast straight to SettingType, so Switch0 to Switch5 have to follow the
        // values of that enum. The marks are then read back by the same numbers.
        PlayerService.Instance.SetSettingNodeToggle((SettingType)switchIndex);
        RefreshSettingNodeToggle();
    }

    public void RefreshSettingNodeToggle()
    {
        for (int i = 0; i < SwitchCount; i++)
        {
            SettingNodeDuiGouImgArray[i].SetActive(PlayerService.Instance.GetSettingToggleByIndex(i));
        }
    }

    public void OnFoodTypeNodeToggleBtnClick(int foodType)
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        PlayerService.Instance.SetFoodType(foodType);
        RefreshFoodTypeNodeToggle();
    }

    public void RefreshFoodTypeNodeToggle()
    {
        // Without user data the first food, number 0, is marked.
        int chosen = PlayerService.Instance.UserData?.FoodType ?? 0;
        for (int i = 0; i < FoodTypeCount; i++)
        {
            FoodTypeNodeSelectImgArray[i].SetActive(i == chosen);
        }
    }

    private void FillMaps()
    {
        m_SelectIndex = -1;
        for (int i = 0; i < m_InfoArray.Count; i++)
        {
            // Rows are added only when the list is short. With four maps the first opening makes
            // three clones beside the template, and later openings make none.
            if (i >= m_ItemList.Count)
            {
                m_ItemList.Add(mapTemplate.Clone(mapParent).GetComponent<SettingMapItem>()!);
            }

            var row = m_InfoArray[i];
            m_ItemList[i].Node.SetActive(true);
            // SetData marks the row whose map id is stored for the player; i travels with the row
            // and returns as the argument of OnMapNodeSelect.
            m_ItemList[i].SetData(new MapItemFormData(this, i, row.Id, row.IconAsset));
        }
    }

    /// <summary>A map row was pressed: the first choice after opening is always stored, a repeat does nothing.</summary>
    public void OnMapNodeSelect(int row)
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        // The range check protects the lookup in m_InfoArray below. The sound has already played
        // by then, so an ignored press is still heard.
        if (row == m_SelectIndex || row < 0 || row >= m_InfoArray.Count)
        {
            return;
        }

        m_SelectIndex = row;
        foreach (var item in m_ItemList)
        {
            // Every row gets the chosen number and compares it with its own, which clears the old
            // mark and sets the new one in one pass.
            item.SetSelect(row);
        }

        PlayerService.Instance.SetMapID(m_InfoArray[row].Id);
    }

    /// <summary>The language rows, one per LanguageTypeInfo row, the current one marked.</summary>
    public void ShowItem()
    {
        // Rows are matched to the table by position and refilled on each call, so existing ones
        // are reused and only missing ones are cloned.
        var rows = DataRows.All<ZFLanguageTypeInfo>();
        int current = (int)SDKManager.Instance.mLanguageType;
        for (int i = 0; i < rows.Length; i++)
        {
            if (i >= mLanguageList.Count)
            {
                mLanguageList.Add(new LanguageItem(mLanguageTemplate.Clone(mLanguageParent)));
            }

            var row = rows[i];
            var item = mLanguageList[i];
            item.SetData(new LanguageItemData(row.Id, row.Id == current, row.Icon, row.Name));
            UIUtils.ReplaceImageInAtlas(item.transform.Find(LanguageIconPath)?.GetComponent<Image>(), row.Icon, false);
        }
    }

    /// <summary>
    /// The language channel: a row asked for its language, or the texts changed. A switch whose dictionary
    /// failed brings the last language back, so the marks follow the language actually in use.
    /// </summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        // A selection counts only if it carries an int id; a notice that fits neither pattern is
        // ignored.
        if (e is ZFEventArgs { EventType: LanguageChange.SelectLanguageKey, UserData: int id })
        {
            RefreshSelect(id);
        }
        else if (e is ZFEventArgs { EventType: LanguageChange.RefreshLanguageKey })
        {
            MarkLanguage((int)SDKManager.Instance.mLanguageType);
        }
    }

    public void RefreshSelect(int languageId)
    {
        // Pressing the language already in use ends here, so it is neither logged nor set again.
        if (languageId == (int)SDKManager.Instance.mLanguageType)
        {
            return;
        }

        ZFDebug.Log(SelectLanguageLog + languageId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SDKManager.Instance.SetLanguage((LanguageType)languageId);
        MarkLanguage(languageId);
    }

    private void MarkLanguage(int languageId)
    {
        // The list is empty until the language tab is first pressed; a language change before that
        // marks nothing, and ShowItem sets the mark later.
        foreach (var row in mLanguageList)
        {
            row.RefreshSelect(languageId);
        }
    }

    private void OnBtnCMPClick()
    {
        ZFDebug.Log(ConsentResetLog);
        SDKManager.Instance.CMPPolicyReset();
        mButton_CMP.SetActive(SDKManager.Instance.GetCMPState());
    }
}
