namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its form ids; delete this file when it lands.

/// <summary>The screens the progression opens or names, by their row of the form table.</summary>
public enum UIFormId
{
    Undefined = 0,
    MsgDialogForm = 137,
    RewardForm = 141,
    RankForm = 154,
    CongratulationsForm = 155,
    ChallengePopupForm = 157,
    CurrencyRewardForm = 159,
    StarterChallengerForm = 160,
}
