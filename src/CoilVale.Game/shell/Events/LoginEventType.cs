namespace CoilVale.Game.Shell;

/// <summary>Login-flow kinds; only LoginIn is used, as the home screen's payload at launch.</summary>
public enum LoginEventType
{
    InitResourceEnd = 0,
    LoginIn = 1,
    LoginOut = 2,
    InitGameEnd = 3,
    ReLogin = 4,
    ChooseArea = 5,
    EntryGameEnd = 6,
    HideLoading = 7,
    ThirdPartyLogin = 8,
    LoginSuc = 9,
    LoginGetAllData = 10,
    Reconnected = 11,
    ChangeAccount = 12,
    ChangeAccountSuccess = 13,
    ShowHome = 14,
}
