// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The running battle's state, as far as the snakes read and write it.</summary>
public sealed class GameService : Singleton<GameService>
{
    public PlayerEntity? Player;
    public bool IsPlayerDead = true;
    public bool IsInGame;
    public int CurrentDeadTimes;
    public Vector3 MoveDir;
    public bool CanMove;
    public BorderEntity?[] Border = new BorderEntity?[4];
    public GameMode mCurrentMode = GameMode.Endless;
    public int SurvivalStage;
    public StartGameBuff mStartGameBuff = StartGameBuff.None;

    private GameService()
    {
    }

    public GameMode CurrentMode
    {
        get => mCurrentMode;
        set => mCurrentMode = value;
    }

    public bool HasBorder()
    {
        foreach (var border in Border)
        {
            if (border is null || !border.Available)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every results screen asked for, for tests.</summary>
    public List<FakeAIData> ResultFormsShown { get; } = [];

    public void ShowResultForm(FakeAIData data)
    {
        if (data.Rank <= 0)
        {
            data.Rank = 100;
        }

        ResultFormsShown.Add(data);
        UIExtension.OpenUIForm(UIFormId.CountingForm, data);
    }
}
