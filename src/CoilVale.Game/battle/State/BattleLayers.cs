using CoilVale.Engine.Physics;

namespace CoilVale.Game.Battle;

/// <summary>
/// The node layers of the battle's triggers and the pairs that meet: a mouth meets pickups, a head meets
/// heads, body segments and borders. Nothing else is ever tested.
/// </summary>
public static class BattleLayers
{
    public const int SnakeHead = 9;
    public const int SnakeBody = 10;
    public const int Food = 11;
    public const int Border = 12;
    public const int SnakeTail = 13;
    public const int SnakeMouth = 14;

    public const string SnakeHeadName = "SnakeHead";
    public const string SnakeBodyName = "SnakeBody";
    public const string FoodName = "Food";
    public const string BorderName = "Border";
    public const string SnakeTailName = "SnakeTail";
    public const string SnakeMouthName = "SnakeMouth";

    /// <summary>Tags that tell the parts apart.</summary>
    public const string SnakeHeadTag = "SnakeHead";
    public const string FoodTag = "Food";

    private static readonly int[] s_layers = [SnakeHead, SnakeBody, Food, Border, SnakeTail, SnakeMouth];

    /// <summary>Names the layers and sets which of them meet in <paramref name="world"/>.</summary>
    public static void Setup(PhysicsWorld2D world)
    {
        LayerNames.Define(SnakeHead, SnakeHeadName);
        LayerNames.Define(SnakeBody, SnakeBodyName);
        LayerNames.Define(Food, FoodName);
        LayerNames.Define(Border, BorderName);
        LayerNames.Define(SnakeTail, SnakeTailName);
        LayerNames.Define(SnakeMouth, SnakeMouthName);
        foreach (int a in s_layers)
        {
            for (int b = 0; b < LayerNames.Count; b++)
            {
                world.SetLayerCollision(a, b, false);
            }
        }

        world.SetLayerCollision(SnakeMouth, Food, true);
        world.SetLayerCollision(SnakeHead, SnakeHead, true);
        world.SetLayerCollision(SnakeHead, SnakeBody, true);
        world.SetLayerCollision(SnakeHead, Border, true);
    }
}
