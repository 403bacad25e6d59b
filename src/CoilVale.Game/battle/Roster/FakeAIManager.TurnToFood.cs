using System.Collections;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>A dead snake's body turns into a trail of food, one piece per frame, on the manager so it outlives the snake.</summary>
public sealed partial class FakeAIManager
{
    /// <summary>Body scale that counts as normal size.</summary>
    public const float BaseSnakeScale = 54f;

    public const float MaxDropScale = 2f;

    /// <summary>
    /// Starts the drop for one death: <paramref name="bodyPos"/> are the sampled segment positions from the
    /// tail end toward the head (the manager takes the list). Scale, value and spread belong to this death alone.
    /// </summary>
    public void SnakeTurnToFood(float scale, float score, int foodCount, List<Vector3> bodyPos)
    {
        if (bodyPos.Count == 0)
        {
            return;
        }

        var drop = DropOf(scale, score, foodCount, bodyPos.Count);
        this.StartRoutine(DropFood(drop, bodyPos));
    }

    /// <summary>The scale, value and spread radius of the food of one death.</summary>
    public static (float Scale, int Factor, float Radius) DropOf(float snakeScale, float score, int foodCount, int pieces)
    {
        float dropScale = MathF.Min(snakeScale / BaseSnakeScale, MaxDropScale);
        int factor = (int)(score / pieces / 7f / SDKManager.Instance.PropOfMultiScore);
        float radius = 20f;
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

        return (dropScale, Math.Max(factor, 1), radius);
    }

    private static IEnumerator DropFood((float Scale, int Factor, float Radius) drop, List<Vector3> bodyPos)
    {
        var random = EngineHost.Current.Services.Random;
        for (int i = bodyPos.Count - 1; i >= 0; i--)
        {
            var p = bodyPos[i];
            var u = BuffContainerData.RandomInUnitCircle(random);
            var at = new Vector3(p.X + u.X * drop.Radius, p.Y + u.Y * drop.Radius, 0f);
            PropsMgr.Instance.AddProps(PlayerService.Instance.GetFoodId(), FoodBirthType.FromPlayer, BuffType.Food, at, 0,
                Vector3.Zero, drop.Scale, drop.Factor, false);
            yield return null;
        }

        ListPool<Vector3>.Despawn(bodyPos);
    }
}
