using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Framework;

/// <summary>
/// The pooled show record of an entity: serial id, entity-table type id, placement and optional parent. The
/// pool's clear keeps <see cref="mInfoId"/> and <see cref="m_order"/> and leaves the rotation all zero, which
/// the engine reads as no rotation.
/// </summary>
public class EntityData : IReference
{
    protected int m_Id;
    protected int m_TypeId;
    public int mInfoId;
    public Vector3 mPosition = Vector3.Zero;
    public Quaternion mRotation = Quaternion.Identity;
    public int m_order;
    public Node? mParentTransform;
    public int mParentEntityId;

    public EntityData()
    {
    }

    public EntityData(int entityId, int typeId)
    {
        m_Id = entityId;
        m_TypeId = typeId;
    }

    /// <summary>A record with the next serial id.</summary>
    public EntityData(int typeId)
    {
        m_Id = EntityExtensionBase.NextSerialId();
        m_TypeId = typeId;
    }

    public int Id => m_Id;

    public int TypeId => m_TypeId;

    public Vector3 Position
    {
        get => mPosition;
        set => mPosition = value;
    }

    public Quaternion Rotation
    {
        get => mRotation;
        set => mRotation = value;
    }

    public Node? ParentTransform
    {
        get => mParentTransform;
        set => mParentTransform = value;
    }

    public int ParentEntityId
    {
        get => mParentEntityId;
        set => mParentEntityId = value;
    }

    public void Fill(int id, int typeId)
    {
        m_Id = id;
        m_TypeId = typeId;
    }

    public void SetEntityId(int entityId) => m_Id = entityId;

    public void SetTypeId(int value) => m_TypeId = value;

    public virtual void Clear()
    {
        m_Id = 0;
        m_TypeId = 0;
        mParentEntityId = 0;
        mParentTransform = null;
        mPosition = Vector3.Zero;
        mRotation = default;
    }

    public void Recycle() => ReferencePool.Release(this);
}
