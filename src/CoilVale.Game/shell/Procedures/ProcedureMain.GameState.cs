/*
 * Switches between home and battle when a game-state event arrives. StartGame takes the chosen
 * mode object from m_Games into m_CurrentGame, which OnUpdate then steps; BackToMain shuts it down
 * and clears the field before it opens the home form. The mode objects are reused, so each
 * Initialize relies on the Shutdown before it.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

public sealed partial class ProcedureMain
{
    private void OnGameStateChange(object? sender, GameEventArgs e)
    {
        if (e is not GameStateChangeEventArgs args)
        {
            return;
        }

        switch (args.gameState)
        {
            case GameState.BackToMain:
                BackToMain();
                break;
            case GameState.StartGame:
                StartGame();
                break;
        }
    }

    private void BackToMain()
    {
        // Null when no battle was running; the rest of the clean-up still runs.
        if (m_CurrentGame is not null)
        {
            m_CurrentGame.Shutdown();
            m_CurrentGame = null;
        }

        // Close-all also drops openings still loading (a revive offer, say), so nothing from the battle follows home.
        GameEntryBase.UI.CloseAllLoadedUIForms();
        AddPopub();
        FakeAIManager.Instance?.Clear();
        MapService.Instance.Clear();
        GameEntryBase.UI.OpenUIForm(UIFormId.HomeForm);
    }

    private void StartGame()
    {
        var mode = GameService.Instance.CurrentMode;
        var player = PlayerService.Instance;
        if (player.UserData is { } user)
        {
            // Stored before the lookup, so the choice is saved even when no mode object matches.
            user.LastGameMode = (int)mode;
            player.SaveUserData();
        }

        if (!m_Games.TryGetValue(mode, out var game))
        {
            ZFDebug.Error("StartGame with a mode that is none of the six: " + mode);
            return;
        }

        // Set before Initialize, so CurrentGame already gives this mode while it sets itself up.
        m_CurrentGame = game;
        game.Initialize();
    }

    /// <summary>Queues the daily sign-in when network time is known and the last sign-in was not today; checks the score bonus.</summary>
    private void AddPopub()
    {
        // Also false when there is no FakeAIManager.
        if (FakeAIManager.Instance is { GetNetTime: true })
        {
            ZFDebug.Log("--------获取到网络时间，判断是否展示签到页面");
            // Missing player data counts as sign-in time 0.
            long signInTime = PlayerService.Instance.UserData?.SignInTime ?? 0;
            if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(signInTime)))
            {
                UIManager.Instance.TryAddFormId(UIFormId.SignInForm, null, false);
            }
        }
        else
        {
            ZFDebug.Log("--------没有获取到网络时间，不展示签到页面");
        }

        // Runs whether or not network time is known.
        OtherDataService.Instance.CheckState();
    }
}
