using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

public sealed partial class SettingForm
{
    public const int KeypadDigits = 10;
    public const int AddMoney = 100;
    public const int ResetMoneyTo = 300;


    /// <summary>The support mail address; empty (the button greys out) unless the configuration names one.</summary>
    public static string SupportMail => GameEntry.ZFConfig?.CustomStr(ZFConfigComponent.SupportMailKey) ?? string.Empty;

    /// <summary>The game's social page; empty unless the configuration names one.</summary>
    public static string SocialPage => GameEntry.ZFConfig?.CustomStr(ZFConfigComponent.SocialPageUrlKey) ?? string.Empty;

    // The developer panel's code; never logged, and an empty one unlocks nothing.
    private static string GMCode => GameEntry.ZFConfig?.CustomStr(GMCodeKey) ?? string.Empty;

    /// <summary>The row's line under the mail title when no support address is set.</summary>
    public const int NoMailText = 31120;

    /// <summary>The row's line under the page title when no social page is set.</summary>
    public const int NoPageText = 31121;

    // Each row shows its address under its title, or says in words that there is none (its button greys).
    private void RefreshContact()
    {
        mCopy.Interactable = SupportMail.Length > 0;
        mFacebook.Interactable = SocialPage.Length > 0;
        ShowAddress("MailItem/Text_Address", SupportMail, NoMailText);
        ShowAddress("FacebookItem/Text_Address", SocialPage, NoPageText);
    }

    private void ShowAddress(string path, string address, int noneText)
    {
        // Text id 0 shows the address as it stands; the words follow a change of language on their own.
        mPanels[1].FindRequired(path).GetComponent<LanguageChange>()?.InsertLanguage(address.Length > 0 ? 0 : noneText, address);
    }

    /// <summary>Copies the support address and says so.</summary>
    public void OnBtnCopyClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        string mail = SupportMail;
        if (mail.Length == 0)
        {
            return;
        }

        EngineHost.Current.Services.Clipboard.SetText(mail);
        UIManager.Instance.ShowTip(new MsgDialogData(CopiedText, string.Empty, CopiedSeconds));
    }

    /// <summary>Opens the social page in the system browser.</summary>
    public void OnBtnFacebookClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        string page = SocialPage;
        if (page.Length > 0)
        {
            EngineHost.Current.Services.Browser.OpenUrl(page);
        }
    }

    private void WireKeypad(Node contact)
    {
        var keypad = contact.FindRequired("Keypad");
        for (int d = 0; d < KeypadDigits; d++)
        {
            string digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            keypad.FindRequired<Button>("Key" + digit).AddListener(() => OnClickNum(digit));
        }

        keypad.FindRequired<Button>("KeyGM").AddListener(() => OnClickZF(true));
        goGM = Node.FindRequired("Contain/GMPanel");
        goGM.SetActive(false);
        goGM.FindRequired<Button>("Btn_AddMoney").AddListener(OnClickAddMoney);
        goGM.FindRequired<Button>("Btn_ResetMoney").AddListener(OnClickResetMoney);
        goGM.FindRequired<Button>("Btn_Reset").AddListener(OnClickReset);
        goGM.FindRequired<Button>("Btn_Close").AddListener(() => OnClickZF(false));
    }

    /// <summary>A keypad digit; the code anywhere in what was typed unlocks the panel until the game ends.</summary>
    public void OnClickNum(string digit)
    {
        tempPower += digit;
        string code = GMCode;
        if (code.Length > 0 && tempPower.Contains(code, StringComparison.Ordinal))
        {
            PlayerService.IsShowZF = true;
        }
    }

    /// <summary>Shows the panel only when asked and unlocked.</summary>
    public void OnClickZF(bool isShow) => goGM.SetActive(isShow && PlayerService.IsShowZF);

    public void OnClickReset() => tempPower = string.Empty;

    public void OnClickAddMoney() => PropService.Instance.AddProp(PropType.Gold, AddMoney);

    public void OnClickResetMoney() => PropService.Instance.AddProp(PropType.Gold, ResetMoneyTo - PropService.Instance.GetCount(PropType.Gold));
}
