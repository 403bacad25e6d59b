namespace CoilVale.Game.Shell;

/// <summary>Launch-flow event kinds: the update stages 0 to 3 and 5 to 7, preload start, services started, close and the real-name answer.</summary>
public enum UpdateResourceEventType
{
    UpdateBuildInfo = 0,
    UpdateResourceFile = 1,
    CheckResourceFile = 2,
    UpdateResource = 3,
    LoadResource = 4,
    CloseForm = 5,
    ShowVideo = 6,
    BackLogin = 7,
    LoadResourceFinish = 8,
    CloseLoading = 9,
    RealName = 10,
}
