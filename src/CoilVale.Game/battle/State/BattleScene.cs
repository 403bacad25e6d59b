using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// The battle's share of the launch scene: its sorting and trigger layers, the game's components for the
/// entity templates, the battle camera's controller on the main camera and the roster manager.
/// </summary>
public static class BattleScene
{
    public const string RosterNodeName = "FakeAIManager";

    /// <summary>Run once, when the registry is filled and the project's layers are named (the battle's layers win).</summary>
    public static void Setup(EngineHost host)
    {
        SortingLayerNames.Define();
        BattleLayers.Setup(host.Physics);
        var components = host.Resources.Templates.Components;
        if (!components.TryGet(nameof(SnakeData), out _))
        {
            components.Register(typeof(BattleScene).Assembly);
        }

        GameEntryBase.MainCamera?.Node.GetOrAddComponent<CameraFollowCtrl>();
        if (FakeAIManager.Instance is null)
        {
            new Node(RosterNodeName, host.Scene).AddComponent<FakeAIManager>();
        }

        // The player's snake always has the entity id −1, which is also the first serial id: draw it now, before
        // any entity is shown, so that no border or background can take it.
        EntityExtensionBase.GenerateSerialId(host.Entities);
    }
}
