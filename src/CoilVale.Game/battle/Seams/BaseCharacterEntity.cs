using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns BaseCharacterEntity and its subclasses. Replace on merge.

/// <summary>A snake: the share of it that the roster, the arena and the camera read.</summary>
public abstract class BaseCharacterEntity : Entity
{
    public float m_Score;
    public float M_Scale = 54f;
    public bool m_Dead;
    public SnakeEntityDataNew? mSnakeEntityDataNew;

    private Node? _head;

    public Node? GetSnakeHead() => _head ??= Node.Find("SnakeHead");

    public bool IsDead() => m_Dead;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (Node.Find("SnakeHead/HeadCollider") is { } collider)
        {
            collider.AddComponent<SnakeHeadColliderTrigger>().Parent = this;
        }
    }

    public virtual void Dead() => m_Dead = true;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Dead = false;
        mSnakeEntityDataNew = userData as SnakeEntityDataNew;
        m_Score = mSnakeEntityDataNew?.mFakeAIData?.Score ?? 0;
    }
}
