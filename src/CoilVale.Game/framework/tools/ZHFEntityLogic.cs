/*
 * Takes its ZHFEntityData from the user data on init and again on show, when it names its node by
 * entity id and moves it to the record's position and rotation.
 */
using System.Globalization;
using CoilVale.Engine.Services.Entities;

namespace CoilVale.Game.Framework;

/// <summary>The entity logic shell of a code-patch layer: it keeps its record and places itself, nothing more.</summary>
public class ZHFEntityLogic : EntityLogic
{
    protected ZHFEntityData? m_Data;
    protected string? m_HotfixEntityLogicName;

    public object? GetHotfixInstance() => null;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Data = userData as ZHFEntityData;
        m_HotfixEntityLogicName = m_Data?.HotfixEntityName;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // The record is read afresh for each show; user data of another type becomes null, which
        // is logged and leaves the node's name and placement untouched.
        m_Data = userData as ZHFEntityData;
        if (m_Data is null)
        {
            Engine.Diagnostics.Log.Error(CoilVale.Game.Framework.Entity.InvalidDataMessage);
            return;
        }

        Node.Name = "[Entity " + Id.ToString(CultureInfo.InvariantCulture) + "]";
        Node.LocalPosition = m_Data.Position;
        Node.LocalRotation = m_Data.Rotation;
    }
}
