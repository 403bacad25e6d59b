/*
 * Turns the saved task list into the entries of the challenge screen and keeps them in step with
 * the lifetime statistics. InitManager subscribes to statistic changes and builds the list; each
 * change then reaches OnChallengeProgress, which rebuilds the list if a shown entry tracks that
 * kind and may raise the popup. A rebuild ends in SortItemDatas, which reports newly finished
 * tasks, sets the badge and notifies the screen. The ids already reported are a separate saved
 * record, loaded on first use.
 */
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

/// <summary>
/// Chains of challenges over the lifetime statistics: one entry per chain for the challenge screen, sorted,
/// with the challenge badge, a one-time analytics report per finished task and the progress popup.
/// </summary>
public sealed class ChallengeManager : ZFTaskSystemManager<ChallengeManager>
{
    public const string ChallengeTaskStatusDataKey = "ChallengeTaskStatusData";
    /// <summary>
    /// Both refresh names are pushed under the same event id, so a listener has to tell them apart
    /// by name; only the popup one carries an entry.
    /// </summary>
    public const string RefreshChallengeForm = "RefreshChallengeForm";
    public const string RefreshChallengePopupForm = "RefreshChallengePopupForm";

    private ChallengeTaskStatusData? mStatusData;

    private ChallengeManager()
    {
    }

    /// <summary>
    /// A rebuild clears this list and fills it with new objects, so an entry held from before keeps
    /// its old level and completion state.
    /// </summary>
    public List<ChallengeItemData> ChallengeItemDatas { get; private set; } = [];

    public ChallengeItemComparer Comparer { get; private set; } = new();

    /// <summary>The tasks already reported as finished, read on first use.</summary>
    public ChallengeTaskStatusData ChallengeTaskStatusData
    {
        get
        {
            if (mStatusData is null)
            {
                // A stored record without an id list counts as missing and is replaced by an empty
                // one.
                if (!ProgressionStore.TryRead(ChallengeTaskStatusDataKey, out ChallengeTaskStatusData stored) || stored.TaskIdList is null)
                {
                    stored = new ChallengeTaskStatusData { TaskIdList = [] };
                    // Set before saving, because SaveStatusData writes the field and does nothing
                    // while it is null.
                    mStatusData = stored;
                    SaveStatusData();
                }

                mStatusData = stored;
            }

            return mStatusData;
        }
    }

    public override void InitManager(int systemType, string dataKeyName)
    {
        base.InitManager(systemType, dataKeyName);
        ChallengeItemDatas = [];
        Comparer = new ChallengeItemComparer();
        var statistics = ZFPlayerDataManager.Instance;
        // Removing the handler first keeps a repeated InitManager from subscribing twice, which
        // would handle each change twice.
        statistics.OnValueChange -= OnChallengeProgress;
        statistics.OnValueChange += OnChallengeProgress;
        InitChallengeItemDatas();
    }

    /// <summary>Each chain shows its first task not yet received, or its last task when all are received.</summary>
    public void InitChallengeItemDatas()
    {
        ChallengeItemDatas.Clear();
        var tasks = Data?.taskItemDatas ?? [];
        // Tasks of one chain must stand next to each other in the list, since the level restarts
        // whenever the type changes. Example: a chain with statuses 1, 0, 0 passes its received
        // first task, raises the level to 2, adds the second task at level 2 and skips the third
        // because the chain has its entry.
        int chainType = 0;
        int level = 0;
        for (int i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (task.TaskType != chainType)
            {
                chainType = task.TaskType;
                level = 1;
            }

            if (task.ReceiveStatus == 1)
            {
                // A received task is shown only when no task of its chain follows it; a chain with
                // statuses 1, 1 therefore shows its second task at level 2.
                bool chainGoesOn = i + 1 < tasks.Count && tasks[i + 1].TaskType == chainType;
                if (chainGoesOn)
                {
                    level++;
                }
                else
                {
                    ChallengeItemDatas.Add(CreateNewChallengeItemData(task, level));
                }
            }
            else if (!HasChainEntry(chainType))
            {
                ChallengeItemDatas.Add(CreateNewChallengeItemData(task, level));
            }
        }

        SortItemDatas();
    }

    public ChallengeItemData CreateNewChallengeItemData(ZFTaskItemData task, int level)
    {
        var entry = new ChallengeItemData { TaskItemData = task, TaskLevel = level };
        // Without a task row or its counter, the entry stays incomplete with PlayerDataId 0.
        if (GetTaskInfoById(task.TaskId) is { } row && ZFPlayerDataManager.Instance.GetDataById(row.PlayerDataId) is { } counter)
        {
            entry.PlayerDataId = row.PlayerDataId;
            entry.IsComplete = counter.Value >= row.TaskTarget;
        }

        int count = 0;
        // Counts received tasks too, so MaxLevel stays the same as the player moves along the
        // chain.
        foreach (var other in Data?.taskItemDatas ?? [])
        {
            if (other.TaskType == task.TaskType)
            {
                count++;
            }
        }

        entry.MaxLevel = count;
        return entry;
    }

    /// <summary>Sorts, reports first completions, sets the badge and tells the screen.</summary>
    public void SortItemDatas()
    {
        // For chain type 5 the sort key is -995 when complete and unreceived, 5 when incomplete
        // and 1005 when complete and received. The groups stay apart as long as chain types differ
        // by less than 1000.
        ChallengeItemDatas.Sort(Comparer);
        int ready = 0;
        foreach (var entry in ChallengeItemDatas)
        {
            if (entry.IsComplete && entry.TaskItemData.ReceiveStatus == 0)
            {
                // Runs on every rebuild; OnEventCount itself skips ids it has already reported.
                OnEventCount(entry.TaskItemData.TaskId);
                ready++;
            }
        }

        // Also called with 0, which is how the badge count drops once nothing is left to receive.
        RedDotDao.Instance.RefreshReddotNum((int)RedDotType.Challenge, ready);
        ZFNotification.Push(this, Constant.Event.EventId_Challenge, RefreshChallengeForm);
    }

    /// <summary>The first entry whose statistic row is of that kind; none when no entry tracks it.</summary>
    public ChallengeItemData? GetChallengeItemDataByPlayerDataId(int kind)
    {
        // The list is in display order, so when several chains track the same kind, a complete and
        // unreceived one is found first.
        var statistics = ZFPlayerDataManager.Instance;
        foreach (var entry in ChallengeItemDatas)
        {
            var row = statistics.GetInfoById(entry.PlayerDataId);
            if (row is null)
            {
                Log.Error("没有找到对应的id:" + entry.PlayerDataId.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            if (row.DataType == kind)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>After every statistic change: rebuild, and pop the progress up by the chain row's rule.</summary>
    public void OnChallengeProgress(int kind)
    {
        var entry = GetChallengeItemDataByPlayerDataId(kind);
        // When no shown entry tracks this kind, the list is left as it is, with no rebuild or
        // notification.
        if (entry is null)
        {
            return;
        }

        bool wasComplete = entry.IsComplete;
        int taskId = entry.TaskItemData.TaskId;
        InitChallengeItemDatas();
        // The rebuild made new entries, so the task is looked up again by id; the old entry serves
        // if the task is no longer shown.
        var now = FindEntry(taskId) ?? entry;
        var row = GetTaskInfoById(taskId);
        if (row is null)
        {
            return;
        }

        // With a target of 10, going from 8 to 9 pops up only under the default rule, 9 to 10
        // under both it and OnlyComplete, and 10 to 11 under neither.
        bool show = (PopupType)row.Popup switch
        {
            PopupType.Never => false,
            PopupType.OnlyComplete => !wasComplete && now.IsComplete,
            _ => !wasComplete,
        };
        if (show)
        {
            ShowPopup(now);
        }
    }

    public override void ReceiveTaskReward(int taskId)
    {
        base.ReceiveTaskReward(taskId);
        // This counter lives in the same statistics the chains read, so a task row can itself
        // count completed challenges.
        ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_CompleteChallenge, 1);
        ZFNotification.Push(this, Constant.Event.EventId_Challenge, RefreshChallengeForm);
        SaveStatusData();
    }

    /// <summary>Reports a finished task to analytics once over the player's whole history.</summary>
    public void OnEventCount(int taskId)
    {
        // The property replaces a missing id list with an empty one, so the list is not null here.
        var list = ChallengeTaskStatusData.TaskIdList!;
        if (list.Contains(taskId))
        {
            return;
        }

        list.Add(taskId);
        ProgressionStore.SendEvent("challenge_finish",
            new Dictionary<string, string> { ["id_int"] = taskId.ToString(CultureInfo.InvariantCulture) });
        // Saved right away, so the report is not repeated after a restart.
        SaveStatusData();
    }

    public void SaveStatusData()
    {
        // Checks the field and not the property: before the record is first read nothing is
        // written, so a stored record is not overwritten unread.
        if (mStatusData?.TaskIdList is not null)
        {
            ProgressionStore.Write(ChallengeTaskStatusDataKey, mStatusData);
        }
    }

    // A form that is still loading is not open yet: several changes in one frame must not open it twice.
    private static void ShowPopup(ChallengeItemData entry)
    {
        var ui = GameEntryBase.UI;
        if (ui.HasUIForm(UIFormId.ChallengePopupForm) || ui.IsLoadingUIForm(UIFormId.ChallengePopupForm))
        {
            ZFNotification.Push(Instance, Constant.Event.EventId_Challenge, RefreshChallengePopupForm, entry);
        }
        else
        {
            ui.OpenUIForm(UIFormId.ChallengePopupForm, entry);
        }
    }

    /// <summary>
    /// Lets InitChallengeItemDatas keep only the first unreceived task of a chain and pass over the
    /// later ones.
    /// </summary>
    private bool HasChainEntry(int chainType)
    {
        foreach (var entry in ChallengeItemDatas)
        {
            if (entry.TaskItemData.TaskType == chainType)
            {
                return true;
            }
        }

        return false;
    }

    private ChallengeItemData? FindEntry(int taskId)
    {
        foreach (var entry in ChallengeItemDatas)
        {
            if (entry.TaskItemData.TaskId == taskId)
            {
                return entry;
            }
        }

        return null;
    }
}
