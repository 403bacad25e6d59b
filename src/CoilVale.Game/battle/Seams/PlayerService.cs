using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

// Stand-in: progression owns PlayerService (the player record and its operations). Replace on merge.

/// <summary>The player's food theme.</summary>
public enum FoodType
{
    Fruit = 0,
    Cake = 1,
    Ball = 2,
    Delicacy = 3,
    Sugar = 4,
    Car = 5,
}

/// <summary>The player's share the battle reads: name, tutorial flag, food theme, map, skill upgrades.</summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>The entity id of the player's snake in the running battle.</summary>
    public int PlayerEntityID = -1;

    public FoodType FoodType = FoodType.Fruit;

    public int MapID = 7;

    /// <summary>The first-game tutorial is finished.</summary>
    public bool NoviceGuide = true;

    private PlayerService()
    {
    }

    public GMUserData? UserData { get; private set; }

    public string GetName() => "You";

    public bool GetNoviceGuide() => UserData?.IsNoviceGuide ?? NoviceGuide;

    public void SetNoviceGuide(bool done)
    {
        NoviceGuide = done;
        if (UserData is not null)
        {
            UserData.IsNoviceGuide = done;
        }
    }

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

    public bool AllowShowAd() => false;

    /// <summary>A random food of the chosen theme.</summary>
    public int GetFoodId()
    {
        var rows = GameEntryBase.DataTable?.GetDataTable<ZFFoodInfo>()?.GetAllDataRows();
        if (rows is null || rows.Count == 0)
        {
            return 0;
        }

        int count = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Type == (int)FoodType)
            {
                count++;
            }
        }

        int pick = EngineHost.Current.Services.Random.Range(0, count);
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Type == (int)FoodType && pick-- == 0)
            {
                return rows[i].Id;
            }
        }

        return rows[0].Id;
    }

    public ZFFoodInfo? GetFoodInfo(int id) => GameEntryBase.DataTable?.GetDataTable<ZFFoodInfo>()?.GetDataRow(id);

    /// <summary>The chosen map's background picture, or the first row's.</summary>
    public string GetMapName()
    {
        var table = GameEntryBase.DataTable?.GetDataTable<ZFMapItemInfo>();
        if (table is null || table.Count == 0)
        {
            return string.Empty;
        }

        return (table.GetDataRow(MapID) ?? table.GetAllDataRows()[0]).GameSpriteAsset;
    }

    public int GetBuffIncreaseByPropID(int id) => 0;

    public int FirstKillShown { get; private set; }

    /// <summary>Once per battle: the first-kill tip.</summary>
    public void ShowFirstKill()
    {
        FirstKillShown++;
        ZFNotification.Push(this, 6004, "ShowAchievementTip", 2121);
    }

    private readonly Dictionary<int, Sprite?> _bodySprites = [];

    /// <summary>The bead picture of a body colour, from the "Snake_Body" atlas.</summary>
    public Sprite? GetBodySprite(int id)
    {
        if (_bodySprites.TryGetValue(id, out var cached) && cached is not null)
        {
            return cached;
        }

        Sprite? sprite = null;
        var row = GameEntryBase.DataTable?.GetDataTable<ZFSnakeBodyColorInfo>()?.GetDataRow(id);
        if (row is not null)
        {
            sprite = GameEntryBase.Resource?.Templates.Sprites?.GetSprite("Snake_Body/" + row.AsssetName);
        }

        _bodySprites[id] = sprite;
        return sprite;
    }
}
