using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>
/// The parts of a snake's template: the head with its two trigger circles (head and mouth) and its sprite, the
/// tail, and the list of body segments the snake fills while it lives.
/// </summary>
public sealed class SnakeData : Component
{
    public const string HeadPath = "SnakeHead";
    public const string TailPath = "SnakeTail";
    public const string HeadColliderPath = "SnakeHead/HeadCollider";
    public const string FoodFinderPath = "SnakeHead/FoodFinder";

    public Node SnakeHead { get; private set; } = null!;

    public SnakeTail SnakeTail { get; private set; } = null!;

    public List<SnakeBodyEntity> SnakeBodyList { get; private set; } = null!;

    public CircleCollider2D FoodFinderCollider { get; private set; } = null!;

    public CircleCollider2D HeadCollider { get; private set; } = null!;

    public SpriteRenderer HeadSprite { get; private set; } = null!;

    public SpriteRenderer TailSprite { get; private set; } = null!;

    /// <summary>Finds the parts under the snake's root; a missing part is a content error naming the path.</summary>
    public void FindParts()
    {
        SnakeHead = Node.FindRequired(HeadPath);
        var tail = Node.FindRequired(TailPath);
        SnakeTail = tail.GetOrAddComponent<SnakeTail>();
        HeadCollider = Node.FindRequired<CircleCollider2D>(HeadColliderPath);
        FoodFinderCollider = Node.FindRequired<CircleCollider2D>(FoodFinderPath);
        HeadSprite = Node.FindRequired<SpriteRenderer>(HeadPath);
        TailSprite = Node.FindRequired<SpriteRenderer>(TailPath);
    }

    /// <summary>Created when the snake is first initialised; 150 is the longest a body gets.</summary>
    public void CreateBodyList() => SnakeBodyList ??= new List<SnakeBodyEntity>(150);
}
