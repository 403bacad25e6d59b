/*
 * Checks how MapService keeps the map stocked with 21 buffs and turns those in view into pickups.
 * A buff starts far, with no entity, and jumps about until it lands inside the camera's window;
 * then it leaves FarBuff, gains an entity id and still counts towards the total. Map positions are
 * in units of 1024 per cell on a 15 by 15 grid. Notifications are gathered through the rig's
 * listener, and several are asserted only after a step, so the order of listening, acting and
 * stepping matters.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

public sealed class MapBuffTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static MapService Map => MapService.Instance;

    [Fact]
    public void The_opening_spawn_places_21_far_buffs_and_refreshes_the_minimap()
    {
        var notes = _rig.Listen(NotificationIds.MapBuffs);
        Map.InitGame();
        Assert.Equal(21, Map.BuffCount);
        Assert.Equal(21, Map.FarBuff.Count);
        var all = new List<GameBuffData>();
        Map.GameBuffDataList(all);
        Assert.All(all, b => Assert.Equal(0, b.EntityId));
        // 1024 to 14336 is cell edge 1 to 14, which keeps buffs out of the outermost ring of
        // cells.
        Assert.All(all, b => Assert.InRange(b.Position.X, 1024f, 14336f));
        // The refresh is queued, not sent within InitGame: nothing has arrived until the next step
        // delivers it.
        Assert.Empty(notes);
        _rig.Step();
        Assert.Equal([(NotificationIds.RefreshBuff, (object?)null)], notes);
    }

    [Fact]
    public void The_tutorial_battle_has_no_buffs()
    {
        // Passing false is what makes the next battle the tutorial one, so it has to precede
        // InitGame.
        PlayerService.Instance.SetNoviceGuide(false);
        Map.InitGame();
        Assert.Equal(0, Map.BuffCount);
    }

    [Fact]
    public void The_view_window_spans_the_cells_around_the_camera()
    {
        _rig.Camera.Node.Position = new Vector3(7 * 1024 + 100, 7 * 1024 + 900, -10);
        Map.ShowMapSize = new MapCell(5, 3);
        for (int x = 0; x < 15; x++)
        {
            for (int y = 0; y < 15; y++)
            {
                // The camera stands in cell (7, 7), so a 5 by 3 window covers 7 ± 2 across and 7 ±
                // 1 up. Its uneven offsets of 100 and 900 inside the cell show that whole cells
                // count, not distance.
                bool inside = x is >= 5 and <= 9 && y is >= 6 and <= 8;
                Assert.Equal(inside, Map.CheckInShowMap(new Vector2(x * 1024 + 512, y * 1024 + 512)));
            }
        }
    }

    [Fact]
    public void Far_buffs_jump_until_one_lands_in_view_where_it_becomes_a_pickup_and_stays()
    {
        _rig.StartMode(GameMode.Endless);
        _rig.Camera.Node.Position = new Vector3(7680, 7680, -10);
        Map.ShowMapSize = new MapCell(8, 6);
        Map.InitGame();
        var notes = _rig.Listen(NotificationIds.MapBuffs);
        // Stops at the first buff to leave the far list; the cap of 2000 ends the loop if none
        // ever does, and the assertions below then fail.
        for (int i = 0; i < 2000 && Map.FarBuff.Count == 21; i++)
        {
            Map.RandomResetBuff();
        }

        Assert.Equal(21, Map.BuffCount);
        var placed = new List<GameBuffData>();
        Map.GameBuffDataList(placed);
        // An EntityId of 0 means the buff has no pickup on the map.
        var buff = Assert.Single(placed, b => b.EntityId != 0);
        Assert.True(Map.CheckInShowMap(buff.Position));
        Assert.DoesNotContain(buff, Map.FarBuff);
        Assert.Contains(notes, n => n.Key == NotificationIds.RemoveBuff);
        _rig.Step();
        var pickup = PropsMgr.Instance.GetPropsEntity(buff.EntityId)!;
        Assert.Equal(BuffType.Skill, pickup.mPropsData!.BuffType);
        Assert.Equal(MapService.BuffMapPosId, pickup.mPropsData.MapPosId);
    }

    [Fact]
    public void Eating_a_buff_s_pickup_replaces_the_buff_so_the_map_keeps_21()
    {
        _rig.StartMode(GameMode.Endless);
        Map.InitGame();
        var buff = Map.FarBuff[0];
        Map.SpawnBuffEntity(buff);
        _rig.Step();
        var notes = _rig.Listen(NotificationIds.MapBuffs);
        PropsMgr.Instance.GetPropsEntity(buff.EntityId)!.EatDead(Vector3.Zero);
        // RemoveBuff is read before any step, so it arrives at once, while the AddBuff of the
        // replacement is looked for after the step below.
        Assert.Equal(NotificationIds.RemoveBuff, notes[0].Key);
        Assert.Equal(21, Map.BuffCount);
        _rig.Step();
        Assert.Contains(notes, n => n.Key == NotificationIds.AddBuff);
    }

    [Theory]
    [InlineData(GameMode.Endless, true)]
    [InlineData(GameMode.Survival, false)]
    public void Buff_kinds_never_include_the_coin_and_survival_never_the_second_row(GameMode mode, bool secondRowAllowed)
    {
        GameService.Instance.mCurrentMode = mode;
        // Over 3000 draws, an id that is missing from the set is taken as one that is not drawn in
        // this mode.
        var ids = Enumerable.Range(0, 3000).Select(_ => Map.RandomBuffId()).ToHashSet();
        Assert.DoesNotContain(7, ids);
        Assert.Equal(secondRowAllowed, ids.Contains(2));
        Assert.Contains(6, ids);
    }

    [Fact]
    public void Clearing_releases_every_buff_and_tells_the_minimap()
    {
        Map.InitGame();
        var notes = _rig.Listen(NotificationIds.MapBuffs);
        Map.EndGame();
        Assert.Equal(0, Map.BuffCount);
        Assert.Empty(Map.BuffMap);
        Assert.Empty(Map.FarBuff);
        _rig.Step();
        Assert.Contains(notes, n => n.Key == NotificationIds.ClearBuff);
    }
}
