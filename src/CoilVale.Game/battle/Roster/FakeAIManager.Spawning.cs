using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>Showing the player's snake and the opponents, respawns, and the survival thinning.</summary>
public sealed partial class FakeAIManager
{
    public const int TeamSize = 5;
    public const int TeamCount = 3;

    /// <summary>Team skins: team 1 green, 2 yellow, 3 red.</summary>
    public static int TeamSkin(int team) => team switch
    {
        1 => 7,
        2 => 4,
        _ => 5,
    };

    /// <summary>
    /// Shows the player's snake for <paramref name="data"/>; nothing while one is shown or on its way. A
    /// <paramref name="reborn"/> snake starts with exactly <see cref="PlayerScore"/>.
    /// </summary>
    public void GeneratePlayer(FakeAIData data, bool reborn = false)
    {
        var state = GameService.Instance;
        int playerId = PlayerService.Instance.PlayerEntityID;
        var entities = GameEntryBase.Entity;
        if (state.Player is not null || entities.IsLoadingEntity(playerId) || entities.HasEntity(playerId))
        {
            return;
        }

        var tuning = SDKManager.Instance;
        float x;
        float y;
        if (PlayerService.Instance.GetNoviceGuide())
        {
            x = MathF.Truncate(Random.Range(2f * tuning.MapXScale, (tuning.MapHorizontalCount - 2) * tuning.MapXScale));
            y = MathF.Truncate(Random.Range(2f * tuning.MapYScale, (tuning.MapVerticalCount - 2) * tuning.MapYScale));
        }
        else
        {
            // The tutorial starts in the middle of the map.
            x = MathF.Truncate(7.5f * tuning.MapXScale);
            y = MathF.Truncate(7.5f * tuning.MapYScale);
        }

        PlayerBornPosition = new Vector3(x, y, PlayerBornPosition.Z);
        data.Score = PlayerScore;
        var record = new SnakeEntityDataNew(playerId, EntityTypeIds.Snake, data) { mPosition = PlayerBornPosition, mIsReborn = reborn };
        EntityExtension.ShowPlayerEntity(entities, record);
        PlayerScore = 0;
    }

    /// <summary>Shows <paramref name="count"/> opponents from the roster; none in the tutorial battle.</summary>
    public void GenerateNPC(int count)
    {
        if (!PlayerService.Instance.GetNoviceGuide())
        {
            return;
        }

        var state = GameService.Instance;
        for (int i = 0; i < count; i++)
        {
            var line = GetFakeData();
            if (line is null)
            {
                ZFDebug.LogError("初始化玩家时出现问题 1");
                continue;
            }

            if (state.CurrentMode == GameMode.Survival)
            {
                line.Score = GetSurvivalAIScore();
                line.AIType = state.GetSurvivalRandomAIID();
            }
            else
            {
                line.AIType = state.GetRandomAIID();
            }

            ShowOpponent(line, GetAISpawnPos());
        }
    }

    /// <summary>All fourteen team opponents at once.</summary>
    public void TeamGenerateNPC()
    {
        var state = GameService.Instance;
        foreach (var line in mTeamList)
        {
            if (line.IsPlayer)
            {
                continue;
            }

            line.AIType = state.GetTeamRandomAIId();
            ShowOpponent(line, GetAISpawnPos());
        }
    }

    /// <summary>An opponent died outside team mode; a line (in survival a fresh one) comes back after <paramref name="time"/> s.</summary>
    public void RebornAI(int id, float time)
    {
        var state = GameService.Instance;
        bool survival = state.CurrentMode == GameMode.Survival;
        if (survival && !RemoveLine(id))
        {
            ZFDebug.LogError("AI死亡时移除数据出现错误,id：" + Text(id) + "，" + Text(mFakeAIDataList.Count));
        }

        var line = GetFakeData();
        if (line is null)
        {
            ZFDebug.Log("当前数据已不足，不再生成新的AI：" + Text(mFakeAIIdList.Count) + "，" + Text(mFakeAIDataList.Count), ZFDebug.FlowColor);
            return;
        }

        if (survival)
        {
            line.Score = GetSurvivalAIScore();
            line.AIType = state.GetSurvivalRandomAIID();
        }
        else
        {
            line.AIType = state.GetRandomAIID();
        }

        EngineHost.Current.Timers.Register(time, () => ShowOpponent(line, GetAIRebornPos()), owner: this);
    }

    /// <summary>A team opponent died: the same line comes back with score 0, unless the snakes are stopped by then.</summary>
    public void TeamRebornAI(int id, float time)
    {
        EngineHost.Current.Timers.Register(time, () =>
        {
            if (!GameService.Instance.CanMove)
            {
                return;
            }

            var line = FindLine(mTeamList, id);
            if (line is null)
            {
                ZFDebug.Log("团队模式AI重生时出现问题：" + Text(id), ZFDebug.FlowColor);
                return;
            }

            line.AIType = GameService.Instance.GetTeamRandomAIId();
            line.Score = 0;
            ShowOpponent(line, GetAIRebornPos());
        }, owner: this);
    }

    /// <summary>Shows the player's snake again from its line (the revive screen has set <see cref="PlayerScore"/>).</summary>
    public void RebornPlayer()
    {
        var list = GameService.Instance.CurrentMode == GameMode.TeamMode ? mTeamList : mFakeAIDataList;
        foreach (var line in list)
        {
            if (line.IsPlayer)
            {
                GeneratePlayer(line, reborn: true);
                return;
            }
        }
    }

    /// <summary>Survival: removes one opponent line that has not been drawn, so no snake on the map disappears.</summary>
    public void ReduceAICount()
    {
        if (mFakeAIIdList.Count == 0)
        {
            return;
        }

        int index = Random.Range(0, mFakeAIIdList.Count);
        int id = mFakeAIIdList[index];
        mFakeAIIdList.RemoveAt(index);
        if (!RemoveLine(id))
        {
            ZFDebug.LogError("减少AI数量时出现错误：" + Text(mFakeAIIdList.Count) + "，" + Text(mFakeAIDataList.Count));
        }
    }

    /// <summary>Draws the line of the next opponent; in survival each line is drawn at most once.</summary>
    public FakeAIData? GetFakeData()
    {
        if (mFakeAIIdList.Count == 0)
        {
            return null;
        }

        int index = Random.Range(0, mFakeAIIdList.Count);
        int id = mFakeAIIdList[index];
        if (GameService.Instance.CurrentMode == GameMode.Survival)
        {
            mFakeAIIdList.RemoveAt(index);
        }

        var line = FindLine(mFakeAIDataList, id);
        if (line is null)
        {
            ZFDebug.LogError(">>>>>获取AI数据出现问题,没有找到对应的数据，" + Text(mFakeAIIdList.Count) + "，：" + Text(mFakeAIDataList.Count));
        }

        return line;
    }

    /// <summary>The four borders of the map: left, top, right, bottom.</summary>
    public void GenerateMapBoundary()
    {
        var tuning = SDKManager.Instance;
        float w = tuning.MapXScale * tuning.MapHorizontalCount;
        float h = tuning.MapYScale * tuning.MapVerticalCount;
        ShowBorder(false, -1, new Vector3(0f, h / 2f, 0f), 180f);
        ShowBorder(true, 1, new Vector3(w / 2f, h, 0f), 90f);
        ShowBorder(false, 1, new Vector3(w, h / 2f, 0f), 0f);
        ShowBorder(true, -1, new Vector3(w / 2f, 0f, 0f), -90f);
    }

    private static void ShowBorder(bool horizontal, int reduceDirection, Vector3 position, float angle)
    {
        var data = new BorderEntityData(horizontal, reduceDirection)
        {
            mPosition = position,
            mRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f),
        };
        EntityExtension.ShowBorderEntity(GameEntryBase.Entity, data);
    }

    private static void ShowOpponent(FakeAIData line, Vector3 position)
    {
        var entities = GameEntryBase.Entity;
        var record = new SnakeEntityDataNew(EntityExtensionBase.GenerateSerialId(entities), EntityTypeIds.Snake, line)
        {
            mPosition = position,
        };
        EntityExtension.ShowAIEntity(entities, record);
    }

    private bool RemoveLine(int id)
    {
        for (int i = 0; i < mFakeAIDataList.Count; i++)
        {
            if (mFakeAIDataList[i].ID == id)
            {
                mFakeAIDataList.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    private static FakeAIData? FindLine(List<FakeAIData> list, int id)
    {
        foreach (var line in list)
        {
            if (line.ID == id)
            {
                return line;
            }
        }

        return null;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
