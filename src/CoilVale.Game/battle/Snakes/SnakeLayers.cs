using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Battle;

/// <summary>
/// The physics layers and sorting layers of the arena. Heads and mouths are the only probes: a head meets heads,
/// body segments and borders; a mouth meets pickups only.
/// </summary>
public static class SnakeLayers
{
    public const int SnakeHeadLayer = 9;
    public const int SnakeBodyLayer = 10;
    public const int FoodLayer = 11;
    public const int BorderLayer = 12;
    public const int SnakeTailLayer = 13;
    public const int SnakeMouthLayer = 14;

    public const string SnakeHeadName = "SnakeHead";
    public const string SnakeBodyName = "SnakeBody";
    public const string FoodName = "Food";
    public const string BorderName = "Border";
    public const string SnakeTailName = "SnakeTail";
    public const string SnakeMouthName = "SnakeMouth";

    public const string SnakeHeadTag = "SnakeHead";
    public const string FoodTag = "Food";

    /// <summary>Sorting layers of the arena, bottom to top; the map background draws in "Default" below them.</summary>
    public const string FoodSortingLayer = "Food";
    public const string PropSortingLayer = "Prop";
    public const string SnakeBodySortingLayer = "SnakeBody";
    public const string SnakeHeadSortingLayer = "SnakeHead";
    public const string EffectSortingLayer = "Effect";

    /// <summary>The arena's sorting layers in drawing order, for the start-up's sorting-layer list.</summary>
    public static readonly string[] SortingLayerOrder =
        [FoodSortingLayer, PropSortingLayer, SnakeBodySortingLayer, SnakeHeadSortingLayer, EffectSortingLayer];

    /// <summary>Names the arena's layers and sets which of them meet.</summary>
    public static void Define(PhysicsWorld2D physics)
    {
        LayerNames.Define(SnakeHeadLayer, SnakeHeadName);
        LayerNames.Define(SnakeBodyLayer, SnakeBodyName);
        LayerNames.Define(FoodLayer, FoodName);
        LayerNames.Define(BorderLayer, BorderName);
        LayerNames.Define(SnakeTailLayer, SnakeTailName);
        LayerNames.Define(SnakeMouthLayer, SnakeMouthName);
        for (int layer = 0; layer < LayerNames.Count; layer++)
        {
            physics.SetLayerCollision(SnakeMouthLayer, layer, layer == FoodLayer);
            physics.SetLayerCollision(SnakeHeadLayer, layer,
                layer is SnakeHeadLayer or SnakeBodyLayer or BorderLayer);
        }
    }
}
