/*
 * Checks how the battle camera picks its size, follows the player's head and drives the food
 * display. ChangeZoom takes the snake's scale, ZoomCamera picks the normal or wide view, InitSize
 * applies the size at once, and later changes are eased in while the rig steps. ChangeSize also
 * sets the window of map cells that MapService keeps, which is shared through its singleton. The
 * rig is built anew for each test and disposed after it.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Tests.Battle;

public sealed class CameraTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private CameraFollowCtrl Ctrl => _rig.CameraCtrl;

    /// <summary>
    /// Both views grow linearly in these rows. Normal adds 383 per unit of factor, so factor 4
    /// gives 450 + 3 * 383 = 1599; Large adds 395, so it gives 662 + 3 * 395 = 1847.
    /// </summary>
    [Theory]
    [InlineData(CameraZoomType.Normal, 1f, 450f)]
    [InlineData(CameraZoomType.Large, 1f, 662f)]
    [InlineData(CameraZoomType.Normal, 4f, 1599f)]
    [InlineData(CameraZoomType.Large, 4f, 1847f)]
    public void Target_sizes_grow_with_the_snake(CameraZoomType type, float factor, float size) =>
        Assert.Equal(size, CameraFollowCtrl.TargetSize(type, factor), 2);

    [Fact]
    public void The_first_snake_takes_its_size_at_once_and_later_changes_are_eased_in()
    {
        _rig.Camera.OrthographicSize = 900f;
        // A scale of 54 is factor 1, so this is factor 2: 450 + 383 = 833 in the normal view and
        // 662 + 395 = 1057 in the wide one.
        Ctrl.ChangeZoom(54f * 2f);
        Ctrl.InitSize(0f);
        Assert.Equal(833f, _rig.Camera.OrthographicSize, 2);
        Ctrl.ZoomCamera(CameraZoomType.Large);
        _rig.Step();
        // One step covers two percent of the remaining gap: 833 + 224 * 0.02 = 837.48.
        Assert.Equal(833f + (1057f - 833f) * 0.02f, _rig.Camera.OrthographicSize, 2);
        _rig.Seconds(10);
        Assert.Equal(1057f, _rig.Camera.OrthographicSize, 2);
        Assert.False(Ctrl.mStartChange);
    }

    [Fact]
    public void A_new_view_starts_with_the_normal_zoom_even_after_a_battle_ended_in_the_wide_view()
    {
        Ctrl.ChangeZoom(54f);
        Ctrl.ZoomCamera(CameraZoomType.Large);
        Ctrl.InitSize(0f);
        Assert.Equal(CameraZoomType.Normal, Ctrl.mCameraZoomType);
        Assert.Equal(450f, _rig.Camera.OrthographicSize);
    }

    [Fact]
    public void The_view_never_gets_smaller_than_450()
    {
        Ctrl.SetMainCameraSize(100f);
        Assert.Equal(450f, _rig.Camera.OrthographicSize);
    }

    /// <summary>
    /// The orthographic size is half the view's height. At 450 the view is 900 units high, less
    /// than one 1024-unit cell, yet 3 rows are kept; at 1599 it is 3198 units, a little over 3
    /// cells, and 6 are kept.
    /// </summary>
    [Theory]
    [InlineData(450f, 4, 3)]
    [InlineData(1599f, 8, 6)]
    public void The_view_window_counts_the_cells_the_view_spans_plus_a_margin(float zoom, int columns, int rows)
    {
        Ctrl.ChangeSize(zoom, true);
        Assert.Equal(new MapCell(columns, rows), MapService.Instance.ShowMapSize);
    }

    [Fact]
    public void The_window_is_resized_only_on_every_thirtieth_zoom_step()
    {
        // Passing true resizes the window at once. The 29 unforced calls that follow leave it
        // alone although the zoom has changed, and the thirtieth applies 8 by 6.
        Ctrl.ChangeSize(450f, true);
        for (int i = 0; i < 29; i++)
        {
            Ctrl.ChangeSize(1599f, false);
        }

        Assert.Equal(new MapCell(4, 3), MapService.Instance.ShowMapSize);
        Ctrl.ChangeSize(1599f, false);
        Assert.Equal(new MapCell(8, 6), MapService.Instance.ShowMapSize);
    }

    [Fact]
    public void The_camera_follows_the_head_but_neither_follows_nor_zooms_while_it_shakes()
    {
        var head = new Node("head", _rig.Host.Scene) { Position = new Vector3(3000f, 4000f, 0f) };
        Ctrl.PlayerSnakeHead = head;
        Ctrl.CanFollow = true;
        _rig.Step();
        Assert.Equal(new Vector3(3000f, 4000f, -10f), _rig.Camera.Node.Position);

        // The shake must start before the head and the scale change, or the camera would already
        // follow and zoom during the half second checked below.
        Ctrl.ShakePosition();
        Ctrl.ChangeZoom(54f * 3f);
        head.Position = new Vector3(5000f, 5000f, 0f);
        _rig.Seconds(0.5);
        Assert.True(Vector2.Distance(new Vector2(3000f, 4000f), new Vector2(_rig.Camera.Node.Position.X, _rig.Camera.Node.Position.Y)) < 40f);
        Assert.Equal(450f, _rig.Camera.OrthographicSize);
        _rig.Seconds(0.6);
        Assert.False(Ctrl.shake);
        _rig.Step();
        Assert.Equal(new Vector3(5000f, 5000f, -10f), _rig.Camera.Node.Position);
        Assert.True(_rig.Camera.OrthographicSize > 450f);
    }

    [Fact]
    public void Closing_the_game_stops_the_food_display_and_the_next_view_builds_a_new_field()
    {
        Ctrl.InitSize(0f);
        var first = FoodService.Instance.mFoodCircleDict![707];
        // A second InitSize keeps the field already built, hence the same container object for
        // cell 707. Only after CloseGame has cleared mInitFoodData does InitSize build new
        // containers.
        Ctrl.InitSize(0f);
        Assert.Same(first, FoodService.Instance.mFoodCircleDict![707]);
        Ctrl.CloseGame();
        Assert.False(Ctrl.mInitFoodData);
        Assert.True(Ctrl.mTimer is null);
        Ctrl.InitSize(0f);
        Assert.NotSame(first, FoodService.Instance.mFoodCircleDict![707]);
    }
}
