using CoilVale.Game.Battle;
using CoilVale.Game.Framework;

namespace CoilVale.Harness;

/// <summary>
/// Counts, once a second of play, the food pellets inside the main camera's view: those of the food field and
/// those dropped by dead snakes. It tells how full the screen around the player looks.
/// </summary>
internal sealed class ScreenFood
{
    private readonly List<int> _field = [];
    private readonly List<int> _all = [];

    /// <summary>Takes one sample of the current view.</summary>
    public void Sample()
    {
        if (GameEntryBase.MainCamera is not { } camera)
        {
            return;
        }

        var centre = camera.ViewCenter;
        var half = camera.ViewSize / 2f;
        int field = 0, all = 0;
        foreach (var prop in PropsMgr.Instance.mPropsDic.Values)
        {
            if (prop.IsDead() || !prop.Available || prop.mPropsData is not { BuffType: BuffType.Food } data)
            {
                continue;
            }

            var p = prop.Node.Position;
            if (MathF.Abs(p.X - centre.X) > half.X || MathF.Abs(p.Y - centre.Y) > half.Y)
            {
                continue;
            }

            all++;
            if (data.BirthType == FoodBirthType.FromMap)
            {
                field++;
            }
        }

        _field.Add(field);
        _all.Add(all);
    }

    /// <summary>"field min/median/max, seconds with none; all food the same", or nothing before any sample.</summary>
    public string Summary()
    {
        if (_field.Count == 0)
        {
            return "food on screen: no sample";
        }

        return $"food on screen over {_field.Count} s: field {Describe(_field)}; with drops {Describe(_all)}";
    }

    private static string Describe(List<int> samples)
    {
        var sorted = new List<int>(samples);
        sorted.Sort();
        int none = 0;
        foreach (int n in sorted)
        {
            if (n == 0)
            {
                none++;
            }
        }

        return $"min {sorted[0]}, median {sorted[sorted.Count / 2]}, max {sorted[^1]}, none in {none} s";
    }
}
