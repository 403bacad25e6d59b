using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const int BuffMaxLevel = 10;

    private const string UpgradeToastTextId = "4010";
    private const string NoNameKey = "<no key>";

    // The toast adds the base duration of a skill pickup, in seconds.
    private const int BaseSkillSeconds = 20;
    private const float ToastSeconds = 2f;

    /// <summary>Raises a skill one level (the caller has paid): analytics, statistic 7 on a real step, save, toast.</summary>
    public void AddBuffId(int id)
    {
        var (eventName, textId) = SkillNames(id);
        if (eventName is not null)
        {
            ProgressionStore.SendEvent(eventName);
        }

        string name = textId is null ? NoNameKey : GameEntryBase.Localization?.GetString(textId) ?? string.Empty;
        var entry = GetBuffByPropId(id);
        if (entry is null)
        {
            return;
        }

        if (entry.Level < BuffMaxLevel)
        {
            entry.Level++;
            ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_SkillLevel, 1);
        }
        else
        {
            entry.Level = BuffMaxLevel;
        }

        SaveBuffData();
        int seconds = GetBuffIncreaseByPropID(id) + BaseSkillSeconds;
        string text = GameEntryBase.Localization?.GetString(UpgradeToastTextId, name, seconds) ?? string.Empty;
        UIManager.Instance.ShowTip(new MsgDialogData(0, text, ToastSeconds));
    }

    /// <summary>Seconds the player's upgrades add to a skill: the CultivateInfo row of its level; 0 at level 0.</summary>
    public int GetBuffIncreaseByPropID(int id)
    {
        var entry = GetBuffByPropId(id);
        if (entry is null || entry.Level <= 0)
        {
            return 0;
        }

        return ProgressionStore.Row<ZFCultivateInfo>(Math.Min(entry.Level, BuffMaxLevel))?.Increase ?? 0;
    }

    public BuffVO? GetBuffByPropId(int id)
    {
        var list = buffData?.BuffVOList;
        if (list is null)
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ID == id)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>The sum of the skill levels: the seed of the skill-level statistic (0 before the record loads).</summary>
    public int GetSkillLevels()
    {
        int sum = 0;
        foreach (var entry in buffData?.BuffVOList ?? [])
        {
            sum += entry.Level;
        }

        return sum;
    }

    /// <summary>The analytics event and the text id of the skill's name; none for skills without an upgrade text.</summary>
    private static (string? EventName, string? TextId) SkillNames(int id) => id switch
    {
        1 => ("upgrade_speedup", "3102"),
        2 => ("upgrade_viewup", "3105"),
        3 => ("upgrade_x5", "3104"),
        4 => ("upgrade_magnet", "3103"),
        6 => ("upgrade_turn", "3101"),
        _ => (null, null),
    };
}
