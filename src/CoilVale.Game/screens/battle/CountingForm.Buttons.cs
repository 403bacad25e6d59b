using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class CountingForm
{
    /// <summary>Skills with an upgrade row: speed-up, view, x5, magnet and turning (no other skill has an effect).</summary>
    public static readonly int[] UpgradableSkills = [1, 2, 3, 4, 6];

    /// <summary>One row per upgradable skill of the player's record, in record order; rows are kept between opens.</summary>
    public void RefreshBuffData()
    {
        var list = PlayerService.Instance.BuffData?.BuffVOList;
        if (list is null)
        {
            return;
        }

        foreach (var vo in list)
        {
            if (Array.IndexOf(UpgradableSkills, vo.ID) < 0)
            {
                continue;
            }

            if (!mUpgradeItemDict.TryGetValue(vo.ID, out var row))
            {
                row = new UpgradeItem(mUpgradeTeamplate.Clone(mUpgradeParent));
                mUpgradeItemDict[vo.ID] = row;
            }

            row.SetData(vo);
        }
    }

    /// <summary>Home: the shell shuts the battle down and opens the home screen.</summary>
    public void OnBtnNoThanksClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SendResult(HomeEvent);
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.BackToMain));
        CloseForm();
    }

    /// <summary>Play again: the next game in the same mode, now and then through the try-skin offer.</summary>
    public void OnBtnReStartClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SendResult(ReplayEvent);
        var game = GameService.Instance;
        game.CanMove = false;
        game.CurrentDeadTimes = 0;
        FakeAIManager.Instance?.ClearScore();
        var ui = GameEntryBase.UI;
        if (game.mCurrentMode == GameMode.ActivityMode)
        {
            ui.OpenUIForm(UIFormId.LoadingForm);
        }
        else if (game.PlayerGameNum - game.ShowTryUseNum >= game.ShowTryUseFrequency)
        {
            game.ShowTryUseNum = game.PlayerGameNum;
            int skin = SkinService.Instance.GetTryUseSkin();
            if (skin > 0)
            {
                ui.OpenUIForm(UIFormId.TryUseForm, skin);
            }
            else
            {
                ui.OpenUIForm(UIFormId.LoadingForm);
            }
        }
        else
        {
            ui.OpenUIForm(UIFormId.LoadingForm);
        }

        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.RestartGameTime));
        CloseForm();
    }

    /// <summary>The video bonus: on a watched video the bonus is credited and the player goes home.</summary>
    public void OnBtnAdClick()
    {
        SendResult(AdEvent);
        int bonus = mCoinNumber;
        SDKManager.Instance.ShowRewardAd(BonusPlacement, report =>
        {
            if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                return;
            }

            GameEntryBase.Sound.PlaySoundById(BattleSounds.Close);
            GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.BackToMain));
            PropService.Instance.AddProp(PropType.Gold, bonus);
            SDKManager.Instance.OnEventCount("game_result_ads_succeed");
        });
    }

    public void OnAddGoldBtnClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        UIManager.Instance.ShowShop();
    }

    private void SendResult(int id) =>
        SDKManager.Instance.ResultEvent(id, score, allGold, rank, kill, (float)gameDuration);
}
