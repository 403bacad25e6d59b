using System.Collections;
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Battle;

/// <summary>
/// A pickup on the map: a food pellet, a coin or a skill. It grows in when it appears in sight, waits with its
/// trigger on, flies into the mouth that ate it, and (when a dead snake dropped it) shrinks away after a while.
/// Its animations run in its own update so that the thousands of pickups of a battle cost no allocation.
/// </summary>
public sealed partial class PropsEntity : Entity
{
    /// <summary>The skill id that drifts over the map.</summary>
    public const int DriftingPropId = 8;

    public const float AppearSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;
    public const float EatenScale = 0.5f;
    public const float SkillTriggerSize = 120f;
    public const float FoodTriggerSize = 100f;

    /// <summary>Half the art size of a pickup at scale 1, added to the view when testing whether it is in sight.</summary>
    public const float SightMargin = 120f;

    private const int TiltMin = -30;
    private const int TiltMax = 30;
    private const string IconPath = "Icon";

    private static readonly Dictionary<string, Dictionary<int, string?>> s_foodPictures = [];

    public PropsData? mPropsData;
    public BoxCollider2D? mBoxCollider2D;
    public SpriteRenderer? SpriteRenderer;
    public bool mDead;
    public int mUseTime;
    public Vector3 mTargetPos;
    public Vector3 mDir;
    public bool mStartMove;
    public float moveSpeed = 10f;

    /// <summary>Wandering: seconds per move, the distance that counts as arrived, and the reach around the spawn point.</summary>
    public const float WanderSeconds = 3f;
    public const float WanderArrival = 10f;
    public const float WanderRadius = 500f;

    private Tween? _wander;
    private Phase _phase;
    private float _phaseTime;
    private float _lifeLeft;
    private Vector3 _flyFrom;
    private Vector3 _flyTo;
    private float _flyFromScale;

    static PropsEntity()
    {
        ProcessState.Register(nameof(PropsEntity), static () => s_foodPictures.Clear());
    }

    private enum Phase
    {
        Idle,
        Appearing,
        Live,
        Fading,
        Eaten,
    }

    public bool IsDead() => mDead;

    /// <summary>Inside the camera's view, widened by the pickup's own size.</summary>
    public bool CheckInSight()
    {
        var camera = GameEntryBase.MainCamera;
        if (camera is null || mPropsData is null)
        {
            return false;
        }

        var p = Node.Position;
        var c = camera.Node.Position;
        float margin = mPropsData.mScale * SightMargin;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * camera.Aspect;
        return MathF.Abs(p.X - c.X) < halfWidth + margin && MathF.Abs(p.Y - c.Y) < halfHeight + margin;
    }

    /// <summary>Stops the pickup's animations; nothing calls it in play.</summary>
    public void ClearData()
    {
        mUseTime = 0;
        _phase = Phase.Live;
        StopWandering();
    }

    /// <summary>
    /// Wandering: every 3 s, a pickup that has reached its target picks a new one within 500 units of where it
    /// appeared, otherwise it heads back there; each move takes 3 s. Nothing in the battle starts it.
    /// </summary>
    public IEnumerator ShowMove()
    {
        var random = EngineHost.Current.Services.Random;
        var wait = new WaitSeconds(WanderSeconds);
        while (mPropsData is { } data)
        {
            var home = data.mPosition;
            if (Vector3.Distance(Node.Position, mTargetPos) < WanderArrival)
            {
                var u = BuffContainerData.RandomInUnitCircle(random);
                mTargetPos = home + new Vector3(u * WanderRadius, 0f);
            }
            else
            {
                mTargetPos = home;
            }

            _wander?.Kill();
            _wander = EngineHost.Current.Tweens.Move(Node, mTargetPos, WanderSeconds);
            yield return wait;
        }
    }

    private void StopWandering()
    {
        _wander?.Kill();
        _wander = null;
    }

    /// <summary>Eaten: forget it in the food field, switch the trigger off and fly into <paramref name="pos"/>. Once.</summary>
    public void EatDead(Vector3 pos)
    {
        if (mDead || mPropsData is null)
        {
            return;
        }

        mDead = true;
        FoodService.Instance.RemoveFood(mPropsData.MapPosId, mPropsData.CirclePos, Id);
        if (mPropsData is { BuffType: BuffType.Skill, BirthType: FoodBirthType.FromMap, MapPosId: MapService.BuffMapPosId })
        {
            MapService.Instance.OnBuffPickupEaten(Id);
        }

        SetTrigger(false);
        _phase = Phase.Eaten;
        _phaseTime = 0f;
        _flyFrom = Node.Position;
        _flyTo = new Vector3(pos.X, pos.Y, _flyFrom.Z);
        _flyFromScale = Node.LocalScale.X;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBoxCollider2D = Node.GetComponent<BoxCollider2D>();
        SpriteRenderer = Node.Find(IconPath)?.GetComponent<SpriteRenderer>();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var random = EngineHost.Current.Services.Random;
        mStartMove = false;
        mDir = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0f);
        mPropsData = userData as PropsData;
        mDead = false;
        mUseTime = 0;
        if (mPropsData is null)
        {
            return;
        }

        PropsMgr.Instance.AddPropsEntity(Id, this);
        PropsMgr.Instance.SetPropsEntityHashCode(Node.Id, Id);
        ShowBuff(mPropsData);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        _phase = Phase.Idle;
        mUseTime = 0;
        StopWandering();
        SetTrigger(false);
        var data = mPropsData;
        mPropsData = null;
        if (data is not null)
        {
            Forget();
            if (data is { BuffType: BuffType.Skill, BirthType: FoodBirthType.FromPlayer })
            {
                ZFNotification.Push(this, NotificationIds.MiniMapMarks, NotificationIds.RemoveMark, Id);
            }

            ReferencePool.Release(data);
        }

        base.OnHide(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (mPropsData is null)
        {
            return;
        }

        if (mStartMove)
        {
            // A fixed step per frame along the pickup's own axes, as the drift was tuned.
            Node.LocalPosition += Vector3.Transform(mDir * moveSpeed, Node.LocalRotation);
        }

        switch (_phase)
        {
            case Phase.Appearing:
                Appear(elapseSeconds);
                break;
            case Phase.Eaten:
                Fly(elapseSeconds);
                return;
            case Phase.Fading:
                Fade(elapseSeconds);
                return;
        }

        if (_lifeLeft > 0f)
        {
            _lifeLeft -= elapseSeconds;
            if (_lifeLeft <= 0f)
            {
                _phase = Phase.Fading;
                _phaseTime = 0f;
            }
        }
    }

    private void ShowBuff(PropsData data)
    {
        var random = EngineHost.Current.Services.Random;
        Node.LocalPosition = data.mPosition;
        if (data.BuffType == BuffType.Skill)
        {
            Node.LocalRotation = data.mRotation;
            mStartMove = data.BuffID == DriftingPropId;
            SetPicture(DataRows.Get<ZFPropInfo>(data.BuffID)?.AssetName, SortingLayerNames.Prop, SkillTriggerSize);
            if (data.BirthType == FoodBirthType.FromPlayer)
            {
                ZFNotification.Push(this, NotificationIds.MiniMapMarks, NotificationIds.AddMark, Id);
            }
        }
        else
        {
            Node.LocalAngle = random.Range(TiltMin, TiltMax);
            if (data.BuffType == BuffType.Food)
            {
                SetPicture(FoodPicture(data.BuffID), SortingLayerNames.Food, FoodTriggerSize);
            }
        }

        if (SpriteRenderer is not null)
        {
            SpriteRenderer.SortingOrder = (int)data.BuffType + 10;
        }

        if (data.SkipScale || !CheckInSight())
        {
            Node.LocalScale = new Vector3(data.mScale, data.mScale, 1f);
            SetTrigger(true);
            _phase = Phase.Live;
        }
        else
        {
            SetTrigger(false);
            Node.LocalScale = new Vector3(0f, 0f, 1f);
            _phase = Phase.Appearing;
            _phaseTime = 0f;
        }

        _lifeLeft = 0f;
        if (data.BirthType == FoodBirthType.FromPlayer)
        {
            EntityExtension.ShowPropEffectEntity(GameEntryBase.Entity, PropEffectData.CreateHalo(Id));
            var tuning = SDKManager.Instance;
            float life = GameService.Instance.CurrentMode == GameMode.Survival ? tuning.FoodDeadTimeInSurvival : tuning.FoodDeadTime;
            _lifeLeft = Math.Max(life - FadeSeconds, float.Epsilon);
        }
    }

    // Pellets appear by the thousand: each food's picture path is made once per food theme.
    private static string? FoodPicture(int foodId)
    {
        string theme = GameService.Instance.GetFoodType();
        if (!s_foodPictures.TryGetValue(theme, out var byFood))
        {
            byFood = [];
            s_foodPictures.Add(theme, byFood);
        }

        if (!byFood.TryGetValue(foodId, out var path))
        {
            string? asset = PlayerService.Instance.GetFoodInfo(foodId)?.AssetName;
            path = asset is null ? null : "Food_" + theme + "/" + asset;
            byFood.Add(foodId, path);
        }

        return path;
    }

    private void SetPicture(string? path, string sortingLayer, float triggerSize)
    {
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.SortingLayerName = sortingLayer;
            if (!string.IsNullOrEmpty(path))
            {
                UIUtils.ReplaceSpriteRendererInAtlas(SpriteRenderer, path, false);
            }
        }

        if (mBoxCollider2D is not null)
        {
            mBoxCollider2D.Size = new Vector2(triggerSize, triggerSize);
        }
    }

    private void Appear(float elapse)
    {
        _phaseTime += elapse;
        float t = Math.Clamp(_phaseTime / AppearSeconds, 0f, 1f);
        float s = mPropsData!.mScale * Easing.Evaluate(Ease.OutBack, t);
        Node.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f)
        {
            _phase = Phase.Live;
            SetTrigger(true);
        }
    }

    private void Fade(float elapse)
    {
        _phaseTime += elapse;
        float s = mPropsData!.mScale * (1f - Math.Clamp(2f * _phaseTime, 0f, 1f));
        Node.LocalScale = new Vector3(s, s, 1f);
        if (_phaseTime >= FadeSeconds && !mDead)
        {
            PropsMgr.Instance.HidePropsEntity(Id, this);
        }
    }

    private void Fly(float elapse)
    {
        _phaseTime += elapse;
        float duration = SDKManager.Instance.FoodFlyDuration;
        float t = duration > 0f ? Math.Clamp(_phaseTime / duration, 0f, 1f) : 1f;
        float k = Easing.Evaluate(Ease.OutQuad, t);
        Node.Position = Vector3.Lerp(_flyFrom, _flyTo, k);
        float s = _flyFromScale + (EatenScale - _flyFromScale) * k;
        Node.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f)
        {
            PropsMgr.Instance.HidePropsEntity(Id, this);
        }
    }

    private void SetTrigger(bool on)
    {
        if (mBoxCollider2D is not null)
        {
            mBoxCollider2D.Enabled = on;
        }
    }

    // A pickup hidden by the battle's clean-up (not through the manager) must not stay findable.
    private void Forget()
    {
        var manager = PropsMgr.Instance;
        if (manager.mPropsDic.TryGetValue(Id, out var registered) && registered == this)
        {
            manager.mPropsDic.Remove(Id);
        }

        if (manager.mPropsHashCodeDic.TryGetValue(Node.Id, out int id) && id == Id)
        {
            manager.mPropsHashCodeDic.Remove(Node.Id);
        }
    }
}
