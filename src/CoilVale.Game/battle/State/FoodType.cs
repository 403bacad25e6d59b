namespace CoilVale.Game.Battle;

/// <summary>The food themes; a theme's name is the picture folder of its food ("Food_Fruit").</summary>
public enum FoodType
{
    Fruit = 0,
    Cake = 1,
    Ball = 2,
    Delicacy = 3,
    Sugar = 4,
    Car = 5,
}
