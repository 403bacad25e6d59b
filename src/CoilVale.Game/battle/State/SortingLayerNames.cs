using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Battle;

/// <summary>The battle's sorting layers, bottom to top: the map, food, pickups, bodies, heads, effects.</summary>
public static class SortingLayerNames
{
    public const string Map = "Map";
    public const string Food = "Food";
    public const string Prop = "Prop";
    public const string SnakeBody = "SnakeBody";
    public const string SnakeHead = "SnakeHead";
    public const string Effect = "Effect";

    /// <summary>Defines the layers in drawing order (after "Default").</summary>
    public static void Define() => SortingLayers.Define(Map, Food, Prop, SnakeBody, SnakeHead, Effect);
}
