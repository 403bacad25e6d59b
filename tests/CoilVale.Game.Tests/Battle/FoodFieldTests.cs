/*
 * Checks the food field: which map cells the camera's window covers, how pellets are placed in
 * them, and when they are shown and taken away. CheckShowFood compares the camera's cell with the
 * last one, clears cells that left the window and returns the newly visible ids, or null if the
 * cell is unchanged; ShowFood then fills one cell. A cell id is row * 100 + column, so 805 is row
 * 8, column 5. The field and the window size live in the FoodService and MapService singletons,
 * which the constructor sets before each test.
 */
using System.Numerics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Tests.Battle;

public sealed class FoodFieldTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public FoodFieldTests()
    {
        // Init builds new containers and forgets the last window, so the first check of each test
        // reports the whole window.
        FoodService.Instance.Init();
        MapService.Instance.ShowMapSize = new MapCell(5, 3);
    }

    public void Dispose() => _rig.Dispose();

    private static FoodService Food => FoodService.Instance;

    [Fact]
    public void The_window_lists_the_camera_row_then_above_and_below()
    {
        LookAtCell(7, 7);
        Assert.Equal([705, 706, 707, 708, 709, 805, 806, 807, 808, 809, 605, 606, 607, 608, 609], Food.CheckShowFood()!);

        // The camera does not move here, so without a new Init the check would return null. With
        // an even width of 4 the extra column lies on the right: one cell to the left of 7 and two
        // to the right.
        Food.Init();
        MapService.Instance.ShowMapSize = new MapCell(4, 1);
        Assert.Equal([706, 707, 708, 709], Food.CheckShowFood()!);
    }

    [Fact]
    public void Moving_within_a_cell_does_nothing_and_crossing_one_brings_only_the_new_column()
    {
        LookAtCell(7, 7);
        Fill(Food.CheckShowFood()!);
        _rig.Step();
        var leftColumn = new[] { 705, 805, 605 };
        int pelletsOnLeft = leftColumn.Sum(PelletsOf);
        Assert.True(pelletsOnLeft > 0);

        // From the middle of the cell at 512 this leads to 812 and 712, both under 1024, so the
        // cell stays the same.
        _rig.Camera.Node.Position += new Vector3(300f, 200f, 0f);
        Assert.Null(Food.CheckShowFood());

        LookAtCell(8, 7);
        int before = _rig.Shown<PropsEntity>().Count;
        // The left column is dropped from its containers during this call, while its entities are
        // gone only after the next step. The new column is listed but not filled, so the count
        // falls by exactly pelletsOnLeft.
        Assert.Equal([710, 810, 610], Food.CheckShowFood()!);
        Assert.All(leftColumn, id => Assert.Equal(0, PelletsOf(id)));
        _rig.Step();
        Assert.Equal(before - pelletsOnLeft, _rig.Shown<PropsEntity>().Count);
    }

    [Fact]
    public void Only_the_inner_cells_have_containers_of_six_five_or_eight_pellets()
    {
        var containers = Food.mFoodCircleDict!;
        // The field is 15 cells wide (15360 / 1024). Without the outer ring 13 by 13 remain, which
        // is 169, with row and column from 1 to 13.
        Assert.Equal(169, containers.Count);
        Assert.All(containers.Keys, id => Assert.InRange(id % 100, 1, 13));
        Assert.All(containers.Keys, id => Assert.InRange(id / 100, 1, 13));
        var seen = new HashSet<int>();
        foreach (var container in containers.Values)
        {
            int total = container.Circles.Sum(BuffContainerData.TargetCount);
            Assert.Contains(total, new[] { 5, 6, 8 });
            seen.Add(total);
            foreach (var circle in container.Circles)
            {
                float cellX = MathF.Floor(container.mMapPos.X / 1024f) * 1024f;
                float cellY = MathF.Floor(container.mMapPos.Y / 1024f) * 1024f;
                // A circle holds its centre in X and Y and its radius in Z. The whole circle must
                // lie in its own cell, with 0.01 allowed for rounding, so that pellets leave
                // together with the cell they belong to.
                Assert.InRange(circle.X - circle.Z, cellX - 0.01f, cellX + 1024f);
                Assert.InRange(circle.X + circle.Z, cellX, cellX + 1024.01f);
                Assert.InRange(circle.Y - circle.Z, cellY - 0.01f, cellY + 1024f);
                Assert.InRange(circle.Y + circle.Z, cellY, cellY + 1024.01f);
            }
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void An_eaten_pellet_is_replaced_only_after_its_cell_left_the_view_and_came_back()
    {
        LookAtCell(7, 7);
        Fill(Food.CheckShowFood()!);
        _rig.Step();
        var container = Food.mFoodCircleDict![707];
        int full = container.Circles.Sum(BuffContainerData.TargetCount);
        Assert.Equal(full, PelletsOf(707));

        var circle = container.Circles[0];
        int eaten = container.mFoodDict[circle][0];
        PropsMgr.Instance.GetPropsEntity(eaten)!.EatDead(Vector3.Zero);
        Assert.Equal(full - 1, PelletsOf(707));
        // ShowFood adds only what is missing, so a cell that is one short returns to its full
        // count and not beyond it.
        Food.ShowFood(707);
        Assert.Equal(full, PelletsOf(707));
        // Taking an id out of the list makes the cell one short again, so the refill after coming
        // back starts from an incomplete cell.
        container.mFoodDict[circle].RemoveAt(0);

        // With three rows the window around row 10 covers rows 9 to 11, so cell 707 is out of view
        // and must be emptied.
        LookAtCell(7, 10);
        Food.CheckShowFood();
        Assert.Equal(0, PelletsOf(707));
        LookAtCell(7, 7);
        Fill(Food.CheckShowFood()!);
        Assert.Equal(full, PelletsOf(707));
    }

    [Fact]
    public void After_a_new_build_the_first_check_shows_the_whole_window_again()
    {
        LookAtCell(3, 3);
        Assert.Equal(15, Food.CheckShowFood()!.Count);
        Food.Init();
        Assert.Equal(15, Food.CheckShowFood()!.Count);
    }

    [Fact]
    public void The_camera_fills_new_cells_one_per_frame_on_its_ten_checks_a_second()
    {
        LookAtCell(7, 7);
        _rig.CameraCtrl.InitFoodData();
        _rig.Seconds(0.1);
        Assert.True(_rig.CameraCtrl.PendingFoodCells > 0);
        // A 5 by 3 window queues 15 cells at most, and at one cell per step 20 steps are enough to
        // empty the queue.
        _rig.Step(20);
        Assert.Equal(0, _rig.CameraCtrl.PendingFoodCells);
        Assert.Equal(Food.mFoodCircleDict![707].Circles.Sum(BuffContainerData.TargetCount), PelletsOf(707));
    }

    /// <summary>
    /// Puts the camera at the middle of a cell: for cell 7 that is 7 * 1024 + 512 = 7680. It stays
    /// 512 units from each edge, so rounding cannot pick a neighbour.
    /// </summary>
    private void LookAtCell(int x, int y) => _rig.Camera.Node.Position = new Vector3(x * 1024f + 512f, y * 1024f + 512f, -10f);

    private static void Fill(List<int> cells)
    {
        // The loop runs over a copy, so it stays valid even if the list changes while cells are
        // being filled.
        foreach (int id in cells.ToArray())
        {
            Food.ShowFood(id);
        }
    }

    /// <summary>
    /// Counts the pellet ids a cell's container holds, summed over its circles. A cell without a
    /// container, such as one in the outer ring, counts as 0.
    /// </summary>
    private static int PelletsOf(int cellId) =>
        Food.mFoodCircleDict!.TryGetValue(cellId, out var c) ? c.mFoodDict.Values.Sum(l => l.Count) : 0;
}
