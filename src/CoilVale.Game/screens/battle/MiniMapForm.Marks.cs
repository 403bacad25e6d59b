/*
 * Turns battle notifications into minimap marks and takes them away again. OnEvent sorts the notes
 * into three groups: traced entities in TraceEntity, which UpdatePos keeps moving; kill marks in
 * TraceKillEntity, which stand still until a timer ends them; and buff marks in Marks, keyed by
 * their record. All three draw from SpawnMark and give back through DespawnMark, so a mark belongs
 * either to one group or to MarkPool.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Battle;

public sealed partial class MiniMapForm
{
    private const string RefreshDataKey = "MiniMapRefreshData";
    private const string AddBuffKey = "AddBuff";
    private const string RemoveBuffKey = "RemoveBuff";
    private const string RefreshBuffKey = "RefreshBuff";
    private const string ClearBuffKey = "ClearBuff";

    /// <summary>
    /// Serves both channels: the id picks the group, then the event type picks the action. A note
    /// whose data isn't of the expected type matches no case and is ignored.
    /// </summary>
    private void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs note)
        {
            return;
        }

        if (note.Id == BattleNotification.MarkChannel)
        {
            switch (note.EventType)
            {
                case BattleNotification.AddMark when note.UserData is int id:
                    StartTrace(id);
                    break;
                case BattleNotification.RemoveMark when note.UserData is int id:
                    EndTrace(id);
                    break;
                case BattleNotification.AddKillMark when note.UserData is int id:
                    StartTraceKill(id);
                    break;
                case RefreshDataKey:
                    RefreshData();
                    break;
            }

            return;
        }

        switch (note.EventType)
        {
            case AddBuffKey when note.UserData is GameBuffData data:
                AddBuff(data);
                break;
            case RemoveBuffKey when note.UserData is GameBuffData data:
                RemoveBuff(data);
                break;
            case RefreshBuffKey:
                RefreshBuff();
                break;
            case ClearBuffKey:
                ClearMarks();
                break;
        }
    }

    /// <summary>A mark that follows an entity; the player's mark is reused for the whole game.</summary>
    public void StartTrace(int entityId)
    {
        int playerId = PlayerService.Instance.PlayerEntityID;
        var entity = GameEntryBase.Entity.GetEntity(entityId);
        bool isPlayer = entityId == playerId;
        // Another entity must exist to be traced, but the player gets a mark even before the
        // entity does; it then stands at position zero until a later call finds a target.
        if (!isPlayer && entity is null)
        {
            return;
        }

        // The lookup comes before spawning, so a second call for the player resets the mark
        // already in the list instead of adding another.
        MiniMapItem? mark = isPlayer ? FindTraced(playerId) : null;
        if (mark is null)
        {
            mark = SpawnMark();
            TraceEntity.Add(mark);
        }

        var position = Vector2.Zero;
        int type = isPlayer ? MiniMapItem.Player : MiniMapItem.Buff;
        if (entity is not null)
        {
            Node target;
            // Snakes are followed by the head, since that is the point that leads the body.
            // Anything else is followed by its own node and drawn as a buff.
            if (entity.Logic is BaseCharacterEntity snake)
            {
                target = snake.m_SnakeData.SnakeHead;
                type = isPlayer ? MiniMapItem.Player : MiniMapItem.Enemy;
            }
            else
            {
                target = entity.Node;
            }

            mark.TraceTransform = target;
            position = MapPosition(target.Position);
        }

        mark.SetData(position, type, entityId);
        mark.Show(true);
    }

    public void EndTrace(int entityId)
    {
        // The player's mark stays in the list and on the map where it last was; without a target
        // UpdatePos no longer moves it, and StartTrace can pick it up again.
        if (entityId == PlayerService.Instance.PlayerEntityID)
        {
            if (FindTraced(entityId) is { } own)
            {
                own.TraceTransform = null;
            }

            return;
        }

        for (int i = 0; i < TraceEntity.Count; i++)
        {
            if (TraceEntity[i].EntityId != entityId)
            {
                continue;
            }

            var mark = TraceEntity[i];
            TraceEntity.RemoveAt(i);
            DespawnMark(mark);
            // Removing an earlier mark shifts the rest down. With TraceIndex 3 and a removal at 1,
            // index 2 now holds the mark whose turn is next.
            if (i < TraceIndex)
            {
                TraceIndex--;
            }

            // Removing the last mark can leave the index one past the end: with three marks and
            // index 2, removing at 2 leaves two, and 2 % 2 returns to 0. An empty list is skipped
            // because % 0 would throw.
            if (TraceEntity.Count > 0)
            {
                TraceIndex %= TraceEntity.Count;
            }

            return;
        }
    }

    /// <summary>A still mark where a snake was killed, for ten seconds.</summary>
    public void StartTraceKill(int entityId)
    {
        var mark = SpawnMark();
        // Kept apart from TraceEntity, so UpdatePos doesn't touch it and the position read below
        // stays fixed, though a target is stored.
        TraceKillEntity.Add(mark);
        var position = Vector2.Zero;
        if (GameEntryBase.Entity.GetEntity(entityId) is { } entity)
        {
            var target = entity.Logic is BaseCharacterEntity snake ? snake.m_SnakeData.SnakeHead : entity.Node;
            mark.TraceTransform = target;
            position = MapPosition(target.Position);
        }

        mark.SetData(position, MiniMapItem.KillMark, entityId);
        mark.Show(true);
        // The timer knows only the entity id. If one id is killed at second 0 and again at 4, the
        // timers fire at 10 and 14 and each takes the oldest mark left.
        EngineHost.Current.Timers.Register(KillMarkSeconds, () => EndTraceKill(entityId), owner: this);
    }

    public void EndTraceKill(int entityId)
    {
        // Stops at the first match, so one timer ends one mark; if the list was emptied meanwhile,
        // nothing happens.
        for (int i = 0; i < TraceKillEntity.Count; i++)
        {
            if (TraceKillEntity[i].EntityId == entityId)
            {
                var mark = TraceKillEntity[i];
                TraceKillEntity.RemoveAt(i);
                DespawnMark(mark);
                return;
            }
        }
    }

    // Buff records are pooled and mutable: their marks key on the record itself, not on its values, and not on
    // its identity hash either, which two live records can share.
    public void AddBuff(GameBuffData data)
    {
        // A record that already has a mark only gets it moved, so RefreshBuff can send known
        // records through here again.
        if (!Marks.TryGetValue(data, out var mark))
        {
            mark = SpawnMark();
            Marks[data] = mark;
        }

        mark.SetData(MapPosition(new Vector3(data.Position, 0f)), MiniMapItem.Buff, 0);
        mark.Show(true);
    }

    public void RemoveBuff(GameBuffData data)
    {
        if (Marks.Remove(data, out var mark))
        {
            DespawnMark(mark);
        }
    }

    public void RefreshBuff()
    {
        // A scratch list, emptied before and after so that the form holds no pooled records
        // between calls. Marks whose record is no longer in the list are not removed here.
        _buffs.Clear();
        MapService.Instance.GameBuffDataList(_buffs);
        foreach (var data in _buffs)
        {
            AddBuff(data);
        }

        _buffs.Clear();
    }

    public void ClearMarks()
    {
        // DespawnMark changes MarkPool but not Marks, so the loop's dictionary stays untouched
        // until the Clear below.
        foreach (var (_, mark) in Marks)
        {
            DespawnMark(mark);
        }

        Marks.Clear();
    }

    private MiniMapItem? FindTraced(int entityId)
    {
        foreach (var mark in TraceEntity)
        {
            if (mark.EntityId == entityId)
            {
                return mark;
            }
        }

        return null;
    }

    private MiniMapItem SpawnMark()
    {
        // A pooled mark comes back hidden and without id or target. Callers must give it data and
        // show it.
        if (MarkPool.Count > 0)
        {
            var pooled = MarkPool[0];
            MarkPool.RemoveAt(0);
            return pooled;
        }

        var copy = mTemplate.Clone(mParent.Node);
        return new MiniMapItem(copy.GetComponent<Image>() ?? copy.AddComponent<Image>());
    }

    private void DespawnMark(MiniMapItem mark)
    {
        // Hiding also wipes the id and target. The caller has to take the mark out of its own
        // list, or the same mark would be in use and in the pool at once.
        mark.Show(false);
        MarkPool.Add(mark);
    }
}
