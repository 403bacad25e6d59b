namespace CoilVale.Game.Battle;

/// <summary>The food themes by the player's stored food type; the name is the folder of the food pictures.</summary>
public enum FoodType
{
    Fruit = 0,
    Cake = 1,
    Ball = 2,
    Delicacy = 3,
    Sugar = 4,
    Car = 5,
}
