using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The battle camera, on the main camera: follows the player's head, zooms out as the snake grows (further
/// while the wide view runs), shakes at the player's death, keeps the view window of the map in step with what
/// it shows and drives the food field around it.
/// </summary>
public sealed class CameraFollowCtrl : Component
{
    /// <summary>Orthographic size added per unit of snake scale above 1.</summary>
    public const float ZoomPerScale = 383f;

    /// <summary>The wide view adds this, plus <see cref="LargeZoomPerScale"/> per unit of snake scale.</summary>
    public const float LargeZoomBase = 200f;
    public const float LargeZoomPerScale = 12f;

    /// <summary>The scale of a snake of score 0.</summary>
    public const float BaseSnakeScale = 54f;

    /// <summary>Half a cell: the window counts the cells the view height (and width) spans.</summary>
    public const float HalfCell = 512f;

    public const float FoodCheckInterval = 0.1f;

    /// <summary>World units below which the zoom lands on its target.</summary>
    public const float ZoomSnap = 0.01f;

    /// <summary>The window is recomputed on every this-many-th zoom step.</summary>
    public const int ResizeEvery = 30;

    public const float ShakeSeconds = 1f;
    public static readonly Vector3 ShakeStrength = new(20f, 15f, 0f);
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    private static readonly Vector3 s_followOffset = new(0f, 0f, -10f);

    public float mMinSize = 450f;
    public Node? playerSnakeHead;
    public bool canFollow;
    public Camera? camera;
    public float temp_zoom;
    public float zoomFactor;
    public Vector2 mPixelSize;
    public bool mStartChange;
    public GameTimer? mTimer;
    public CameraZoomType mCameraZoomType = CameraZoomType.Normal;
    public Vector3 targetPos;
    public bool mInitFoodData;
    public List<int>? list;
    public int num;
    public int num1;
    public int num2;
    public bool shake;

    private readonly Queue<int> _cellsToFill = new();
    private readonly Action _onFoodTick;
    private readonly Action _onShakeDone;

    public CameraFollowCtrl()
    {
        _onFoodTick = OnFoodTick;
        _onShakeDone = () => shake = false;
    }

    public Node? PlayerSnakeHead
    {
        get => playerSnakeHead;
        set => playerSnakeHead = value;
    }

    public bool CanFollow
    {
        get => canFollow;
        set => canFollow = value;
    }

    /// <summary>Cells waiting to be filled with food, one per frame.</summary>
    public int PendingFoodCells => _cellsToFill.Count;

    protected override bool WantsUpdate => true;

    /// <summary>The target size of the zoom type for snake scale factor <paramref name="f"/> (1 at score 0).</summary>
    public static float TargetSize(CameraZoomType type, float f)
    {
        float normal = SDKManager.Instance.NormalCameraZoom + (f - 1f) * ZoomPerScale;
        return type == CameraZoomType.Large ? normal + LargeZoomBase + LargeZoomPerScale * f : normal;
    }

    /// <summary>The player's snake is shown: take its size at once and start the food display.</summary>
    public void InitSize(float scale)
    {
        _ = scale;
        mCameraZoomType = CameraZoomType.Normal;
        mStartChange = false;
        temp_zoom = TargetSize(CameraZoomType.Normal, zoomFactor);
        ChangeSize(temp_zoom, false);
        SetMainCameraSize(temp_zoom);
        InitFoodData();
    }

    /// <summary>The player's score changed: aim at the size for its new scale.</summary>
    public void ChangeZoom(float scale)
    {
        zoomFactor = scale / BaseSnakeScale;
        Retarget();
    }

    public void ZoomCamera(CameraZoomType zoomType)
    {
        mCameraZoomType = zoomType;
        Retarget();
    }

    public void ShakePosition()
    {
        shake = true;
        EngineHost.Current.Tweens.Shake(Node, ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true)
            .OnComplete(_onShakeDone);
    }

    /// <summary>The results are shown: the food display stops, the window goes back to the normal size.</summary>
    public void CloseGame()
    {
        StopFoodTimer();
        mStartChange = false;
        ChangeSize(SDKManager.Instance.NormalCameraZoom, true);
        mInitFoodData = false;
    }

    /// <summary>The battle ended: the next one builds a new food field (a revive keeps the field).</summary>
    public void ForgetFoodField()
    {
        StopFoodTimer();
        mInitFoodData = false;
    }

    public void SetMainCameraSize(float size)
    {
        if (camera is not null)
        {
            camera.OrthographicSize = Math.Max(size, mMinSize);
        }
    }

    /// <summary>
    /// Sizes the map's view window for <paramref name="zoom"/>: the cells the view spans plus one on each side.
    /// Unless <paramref name="change"/>, only every 30th call does it.
    /// </summary>
    public void ChangeSize(float zoom, bool change)
    {
        if (!change)
        {
            if (num < ResizeEvery - 1)
            {
                num++;
                return;
            }
        }

        num = 0;
        num1 = (int)MathF.Ceiling(zoom / HalfCell) + 2;
        float aspect = mPixelSize.Y > 0f ? mPixelSize.X / mPixelSize.Y : 16f / 9f;
        num2 = (int)MathF.Ceiling(aspect * zoom / HalfCell) + 2;
        var size = new MapCell(num2, num1);
        var map = MapService.Instance;
        if (size != map.ShowMapSize)
        {
            map.ShowMapSize = size;
            Log.Info("调整地图数量：" + size.ToString());
        }
    }

    /// <summary>Builds the food field the first time after <see cref="CloseGame"/> and restarts its 0.1 s check.</summary>
    public void InitFoodData()
    {
        if (!mInitFoodData)
        {
            mInitFoodData = true;
            FoodService.Instance.Init();
            _cellsToFill.Clear();
        }

        StopFoodTimer();
        mTimer = EngineHost.Current.Timers.Register(FoodCheckInterval, _onFoodTick, isLooped: true, owner: this);
    }

    protected override void Awake()
    {
        camera = Node.GetComponent<Camera>();
        if (camera is not null)
        {
            mPixelSize = new Vector2(camera.TargetWidth, camera.TargetHeight);
        }
    }

    protected override void LateUpdate()
    {
        if (shake || camera is null)
        {
            return;
        }

        if (canFollow && playerSnakeHead is { } head && !Node.IsNone(head))
        {
            Node.Position = head.Position + s_followOffset;
        }

        if (mStartChange)
        {
            float size = camera.OrthographicSize;
            if (size != temp_zoom)
            {
                ChangeSize(temp_zoom, false);
                float next = size + (temp_zoom - size) * Math.Clamp(SDKManager.Instance.CameraZoomSpeed, 0f, 1f);
                // A fraction of a tiny gap rounds away in single precision: land on the target instead.
                SetMainCameraSize(MathF.Abs(temp_zoom - next) < ZoomSnap ? temp_zoom : next);
                if (camera.OrthographicSize != temp_zoom && temp_zoom < mMinSize && camera.OrthographicSize <= mMinSize)
                {
                    mStartChange = false;
                }
            }
            else
            {
                mStartChange = false;
            }
        }

        if (_cellsToFill.Count > 0)
        {
            FoodService.Instance.ShowFood(_cellsToFill.Dequeue());
        }
    }

    private void Retarget()
    {
        temp_zoom = TargetSize(mCameraZoomType, zoomFactor);
        if (camera is not null && temp_zoom != camera.OrthographicSize)
        {
            mStartChange = true;
        }
    }

    private void OnFoodTick()
    {
        list = FoodService.Instance.CheckShowFood();
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            _cellsToFill.Enqueue(list[i]);
        }
    }

    private void StopFoodTimer()
    {
        mTimer?.Cancel();
        mTimer = null;
    }
}
