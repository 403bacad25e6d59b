using System.Globalization;
using CoilVale.Engine.Services.Entities;

namespace CoilVale.Game.Framework;

/// <summary>
/// Base of every battle entity's logic (snakes, pickups, borders, effects). When shown it keeps its show record
/// and takes the record's position and rotation as its local placement (a recycled record's all-zero rotation
/// reads as no rotation).
/// </summary>
public abstract class Entity : EntityLogic
{
    public const string InvalidDataMessage = "Entity data is invalid.";

    protected EntityData? m_EntityData;
    protected int m_sortingOrder;

    public EntityData? EntityData => m_EntityData;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EntityData = userData as EntityData;
        if (m_EntityData is null)
        {
            Engine.Diagnostics.Log.Error(InvalidDataMessage);
            return;
        }

        Node.Name = "[Entity " + Id.ToString(CultureInfo.InvariantCulture) + "]";
        Node.LocalPosition = m_EntityData.Position;
        Node.LocalRotation = m_EntityData.Rotation;
    }
}
