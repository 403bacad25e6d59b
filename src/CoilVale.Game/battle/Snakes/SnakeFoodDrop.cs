using System.Collections;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// A dead snake's body turning into food: one pellet per sampled position and per step, from the head end toward
/// the tail, each worth a share of the snake's score. Every value belongs to this one death.
/// </summary>
public static class SnakeFoodDrop
{
    /// <summary>Pellets per segment's worth of score are divided further by this.</summary>
    public const float ScoreDivisor = 7f;

    /// <summary>Spread radius of a normal snake's drop, in world units.</summary>
    public const float BaseRadius = 20f;

    public static IEnumerator Drop(float mScale, float score, int foodCount, List<Vector3> bodyPos)
    {
        int n = bodyPos.Count;
        if (n == 0)
        {
            yield break;
        }

        float scale = MathF.Min(mScale / BaseCharacterEntity.BaseScale, BaseCharacterEntity.MaxDropScale);
        int factor = (int)(score / n / ScoreDivisor / SDKManager.Instance.PropOfMultiScore);
        float radius = BaseRadius;
        switch (foodCount)
        {
            case 2:
                factor = factor / 4 * 3;
                radius = 40f;
                break;
            case 3:
                factor /= 2;
                radius = 60f;
                break;
            case 4:
                factor /= 4;
                radius = 85f;
                break;
        }

        if (factor <= 0)
        {
            factor = 1;
        }

        var random = EngineHost.Current.Services.Random;
        for (int i = n - 1; i >= 0; i--)
        {
            var p = bodyPos[i];
            var u = InsideUnitCircle(random);
            var at = new Vector3(p.X + u.X * radius, p.Y + u.Y * radius, 0f);
            PropsMgr.Instance.AddProps(PlayerService.Instance.GetFoodId(), FoodBirthType.FromPlayer, BuffType.Food, at, 0,
                Vector3.Zero, scale, factor, false);
            yield return null;
        }
    }

    /// <summary>A uniform point of the unit disc.</summary>
    public static Vector2 InsideUnitCircle(IRandomSource random)
    {
        float r = MathF.Sqrt(random.Value);
        float a = random.Range(0f, MathF.PI * 2f);
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
