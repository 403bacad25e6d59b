using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The battle's short-lived visuals as entities: the death burst at a dead snake's head, the floating "+N"
/// numbers over the battle screen, and general particle effects with a registry.
/// </summary>
public sealed class EffectService : Singleton<EffectService>
{
    public const int SnakeDieTypeId = 10002;
    public const int NumberTypeId = 8002;

    public readonly Dictionary<int, EffectEntity?> mEffectDict = [];
    public readonly Dictionary<int, Node> mEffectObjDict = [];

    private EffectService()
    {
    }

    /// <summary>The death burst at <paramref name="pos"/>, <paramref name="scale"/> times a normal snake's.</summary>
    public void ShowSnakeDie(Vector3 pos, float scale)
    {
        var data = EffectData.Create(EntityExtensionBase.NextSerialId(), SnakeDieTypeId, null, pos,
            new Vector3(scale, scale, 1f), false);
        GameEntry.Entity.ShowSnakeDieEntity(data);
    }

    /// <summary>A floating number rising from <paramref name="pos"/>; only while the battle screen is open.</summary>
    public void ShowNum(string hintStr, Vector3 pos, float times)
    {
        var form = GameEntryBase.UI.GetUIForm(UIFormId.BattleForm);
        if (form is null)
        {
            return;
        }

        GameEntry.Entity.ShowNumberEntity(NumberData.Create(NumberTypeId, form.Node, hintStr, pos, times));
    }

    public int ShowEffect(int entityId, Node? parent, Vector3 pos, Vector3 scale, bool loop)
    {
        var data = EffectData.Create(EntityExtensionBase.NextSerialId(), entityId, parent, pos, scale, loop);
        return GameEntry.Entity.ShowEffectEntity(data);
    }

    /// <summary>Forgets every registered effect without hiding any.</summary>
    public void CleanEffectDic() => mEffectDict.Clear();

    public void AddEffect(EffectEntity entity) => mEffectDict.TryAdd(entity.Id, entity);

    public void RemoveEffect(int key)
    {
        if (!mEffectDict.Remove(key, out _))
        {
            return;
        }

        if (GameEntry.Entity.HasEntity(key))
        {
            GameEntry.Entity.HideEntity(key);
        }
    }

    public EffectEntity? HasEffect(int id)
    {
        if (mEffectDict.TryGetValue(id, out var effect))
        {
            return effect;
        }

        effect = GameEntry.Entity.GetEntity(id)?.Logic as EffectEntity;
        mEffectDict[id] = effect;
        return effect;
    }

    public void PlayEffect(int id)
    {
        if (mEffectDict.TryGetValue(id, out var effect))
        {
            effect?.PlayEffect();
        }
    }

    public void ChangeParent(Node parent, int id)
    {
        if (mEffectDict.TryGetValue(id, out var effect))
        {
            effect?.ChangeParent(parent);
        }
    }
}
