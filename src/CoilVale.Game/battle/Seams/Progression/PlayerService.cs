// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>The player's record as far as the battle reads it.</summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>The atlas of the body beads, loaded before a battle.</summary>
    public const string BodyAtlasAsset = "Assets/GameMain/ZResources/UI/Snake/Atlas/Snake_Body.atlas.json";

    private readonly Dictionary<int, Sprite?> _bodySprites = [];
    private readonly List<ZFFoodInfo> _currFood = [];
    private int _currFoodType = -1;

    /// <summary>The player's snake in the running battle.</summary>
    public int PlayerEntityID { get; set; } = -1;

    /// <summary>The first-game tutorial is finished.</summary>
    public bool NoviceGuide { get; set; } = true;

    /// <summary>The chosen food theme (Fruit 0 ... Car 5).</summary>
    public int FoodType { get; set; }

    public int FirstKillShown { get; private set; }

    public string GetName() => "Player";

    public bool GetNoviceGuide() => NoviceGuide;

    public void ShowFirstKill()
    {
        FirstKillShown++;
        ZFNotification.Push(this, 6004, "ShowAchievementTip", 2121);
    }

    public int GetBuffIncreaseByPropID(int id) => 0;

    public ZFFoodInfo? GetFoodInfo(int id) => GameEntry.DataTable.GetDataTable<ZFFoodInfo>()?.GetDataRow(id);

    public int GetFoodId()
    {
        if (_currFoodType != FoodType)
        {
            _currFoodType = FoodType;
            _currFood.Clear();
            var table = GameEntry.DataTable.GetDataTable<ZFFoodInfo>();
            if (table is not null)
            {
                foreach (var row in table.GetAllDataRows())
                {
                    if (row.Type == FoodType)
                    {
                        _currFood.Add(row);
                    }
                }
            }
        }

        return _currFood.Count == 0 ? 0 : _currFood[Engine.Hosting.EngineHost.Current.Services.Random.Range(0, _currFood.Count)].Id;
    }

    public Sprite? GetBodySprite(int id)
    {
        if (_bodySprites.TryGetValue(id, out var cached) && cached is not null)
        {
            return cached;
        }

        Sprite? sprite = null;
        var row = GameEntry.DataTable.GetDataTable<ZFSnakeBodyColorInfo>()?.GetDataRow(id);
        if (row is not null && GameEntry.Resource.TryGetLoaded<SpriteAtlas>(BodyAtlasAsset, out var atlas)
            && atlas.TryGetSprite(row.AsssetName, out var found))
        {
            sprite = found;
        }

        _bodySprites[id] = sprite;
        return sprite;
    }
}
