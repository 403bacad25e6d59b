using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The player service as the shell calls it.</summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    private PlayerService()
    {
    }

    public GMUserData? UserData { get; private set; }

    public void LoadBodySprite()
    {
    }

    public void InitData()
    {
        var setting = GameEntryBase.Setting;
        UserData = setting.HasSetting("UsetData") ? setting.GetObject<GMUserData>("UsetData") : new GMUserData();
    }

    public void SaveUserData()
    {
        if (UserData is not null)
        {
            GameEntryBase.Setting.SetObject("UsetData", UserData);
        }
    }

    public bool GetNoviceGuide() => UserData?.IsNoviceGuide ?? false;

    public string GetName() => UserData?.NickName ?? string.Empty;

    public bool AllowShowAd() => false;
}
