using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Battle;

/// <summary>
/// One pooled body segment. It follows the piece in front of it (moved by its snake every step) and, when it is
/// a 4th, 8th, 12th ... segment, carries the trigger circle that kills a head touching it.
/// </summary>
public sealed partial class SnakeBodyEntity : Component, SnakeInterface, ITriggerListener2D
{
    public const string IconPath = "Body/Icon";

    /// <summary>Radius of a segment's trigger circle in its own units (0.6 × the snake's scale in the world).</summary>
    public const float ColliderRadius = 0.6f;

    public Node? previousBody;
    public BaseCharacterEntity? parent;
    public BaseCharacterEntity? other;
    public SnakeInterface? snakeInterface;
    public Node? snakeInterfaceTransform;
    public Node? m_SnakeHead;
    public Quaternion RunTimeRotation = Quaternion.Identity;
    public SpriteRenderer BodySprite = null!;
    public int bodyIndex = -1;
    public float currentStep;
    public float nextStep;
    public int mIndex;
    public CircleCollider2D? Collider2D;
    public Sprite? mSprite;

    protected override void Awake() => BodySprite = Node.FindRequired<SpriteRenderer>(IconPath);

    public Quaternion GetRunTimeRotation() => RunTimeRotation;

    public float GetCurrentScaleStep() => currentStep;

    public void HideAllEffect()
    {
    }

    /// <summary>Places the segment behind <paramref name="pBody"/>, where the owner's tail stands.</summary>
    public void InitSnakeBody(Node pBody, BaseCharacterEntity owner, Sprite? sprite, Quaternion rotation, float current,
        float next, MaterialBlock block, bool showAnim, int index)
    {
        _ = showAnim;
        BodySprite.SortingLayerName = SortingLayerNames.SnakeBody;
        Node.Name = string.Concat(owner.SegmentNamePrefix, index.ToString(CultureInfo.InvariantCulture));
        SetSprite(sprite);
        previousBody = pBody;
        parent = owner;
        m_SnakeHead = owner.GetSnakeHead();
        snakeInterface = pBody == m_SnakeHead ? owner : pBody.GetComponent<SnakeBodyEntity>();
        snakeInterfaceTransform = pBody;
        RunTimeRotation = rotation;
        Node.LocalRotation = rotation;
        var tail = owner.m_SnakeData.SnakeTail.Node;
        Node.Position = tail.Position;
        currentStep = current;
        Node.LocalScale = tail.LocalScale;
        nextStep = next;
        bodyIndex = owner.m_SnakeData.SnakeBodyList.IndexOf(this);
        SetBlock(block);
    }

    /// <summary>Writes the segment's picture into the shared block and applies it.</summary>
    public void SetBlock(MaterialBlock block)
    {
        if (mSprite is null)
        {
            return;
        }

        block.SetTexture(MaterialBlock.MainTex, mSprite.Texture);
        BodySprite.SetPropertyBlock(block);
    }

    public void SetSprite(Sprite? sprite)
    {
        mSprite = sprite;
        BodySprite.Sprite = sprite;
    }

    /// <summary>Only every fourth segment can be hit, which keeps long snakes cheap to test.</summary>
    public void SetHittable(bool hittable)
    {
        if (hittable)
        {
            if (Collider2D is null)
            {
                Collider2D = Node.AddComponent<CircleCollider2D>();
                Collider2D.Radius = ColliderRadius;
            }

            Collider2D.Enabled = true;
        }
        else if (Collider2D is not null)
        {
            Collider2D.Enabled = false;
        }
    }

    /// <summary>Back to the pool: no picture, no routines, inactive.</summary>
    public void Reset()
    {
        mSprite = null;
        this.StopAllRoutines();
        Node.SetActive(false);
    }
}
