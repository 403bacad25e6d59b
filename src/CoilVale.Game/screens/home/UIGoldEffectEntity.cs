/*
 * Flies one coin across the home screen to a target position and hides its entity after landing.
 * OnInit collects the renderers and the trail; OnShow resets the state, sets scale and sorting,
 * and starts the Fly coroutine. Fly moves the node a little each frame, raises Arrived, waits out
 * the trail and ends in CloseCoin. OnHide then gives the renderers their resting order back.
 */
using System.Collections;
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// A coin that flies into the home screen's coin counter with a sparkling trail: straight home for the
/// snake's coin, or first scattering in a random direction for a burst. Positions are home-world units.
/// </summary>
public sealed class UIGoldEffectEntity : Entity
{
    public const string CirclePath = "Circle";
    public const string CoinPicture = "Common/TB_jinbi1";

    /// <summary>Local scale of the coin picture in flight: about the size of the counter's own coin.</summary>
    public const float CoinScale = 100f;

    public const int RestingOrder = 10;
    public const int OrderAboveForm = 10;

    private const float KickSpeed = 6000f;
    private const float KickAim = 0.1f;
    private const float BurstRate = 3f;
    private const float BurstHold = 0.2f;
    private const float BurstPull = 4000f;
    private const float BurstSmoothing = 0.3f;
    private const float StraightSmoothing = 0.2f;
    private const float MaxSpeed = 4000f;
    private const float ArrivedSquared = 1f;
    private const float Still = 1e-5f;

    private readonly List<Renderer> mRenderBuffer = [];

    public SpriteRenderer? mRender;
    public Renderer[] RenderList = [];
    public ParticleSystem2D? particle;
    public UIGoldEffectEntityData? mData;

    /// <summary>The coin has reached the counter.</summary>
    public bool Arrived { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mRender = Node.Find(CirclePath)?.GetComponent<SpriteRenderer>();
        // Inactive children count too, so the whole coin is sorted in OnShow even when a piece is
        // switched off. The buffer is copied to an array and emptied, so it holds no references
        // between calls.
        Node.GetComponentsInChildren(mRenderBuffer, includeInactive: true);
        RenderList = [.. mRenderBuffer];
        mRenderBuffer.Clear();
        particle = Node.GetComponentInChildren<ParticleSystem2D>(includeInactive: true);
        if (particle is not null)
        {
            particle.StartLifetime = new FloatRange(0.25f, 0.45f);
            particle.StartSpeed = new FloatRange(20f, 90f);
            particle.StartSize = new FloatRange(14f, 30f);
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Arrived = false;
        mData = userData as UIGoldEffectEntityData;
        // Without data of the expected type, or with no home form open, the entity hides itself at
        // once and no flight starts.
        if (mData is null || !GameEntryBase.UI.HasUIForm(UIFormId.HomeForm))
        {
            CloseCoin();
            return;
        }

        Node.LocalScale = new Vector3(HomeSpace.WorldPerCanvas, HomeSpace.WorldPerCanvas, 1f);
        foreach (var renderer in RenderList)
        {
            renderer.SortingOrder = mData.Depth + OrderAboveForm;
        }

        if (mRender is not null)
        {
            UIUtils.ReplaceSpriteRendererInAtlas(mRender, CoinPicture, false);
        }

        particle?.Play();
        this.StartRoutine(Fly(mData.TargetPos, mData.Burst));
        if (mRender is not null)
        {
            mRender.Node.LocalScale = new Vector3(CoinScale, CoinScale, 1f);
            // Fly switches the picture's node off on arrival, so a coin shown again must switch it
            // back on.
            mRender.Node.SetActive(true);
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        foreach (var renderer in RenderList)
        {
            renderer.SortingOrder = RestingOrder;
        }

        base.OnHide(isShutdown, userData);
    }

    private IEnumerator Fly(Vector3 target, bool burst)
    {
        var velocity = Vector3.Zero;
        var p = Node.Position;
        var random = EngineHost.Current.Services.Random;
        // A random push of up to 6000 units per second, plus a tenth of the offset to the target
        // to lean it homewards. Only a burst uses it.
        var kick = RandomInCircle(random) * KickSpeed + (target - p) * KickAim;
        float progress = 0f;
        if (burst)
        {
            // Progress grows by 3 per second, so the scatter lasts about a third of a second.
            while (progress < 1f)
            {
                float dt = Time.DeltaTime;
                progress += dt * BurstRate;
                p = Node.Position;
                var d = Towards(p, target);
                // The push fades out linearly while the pull starts at progress 0.2 and grows. At
                // progress 0.5 the pull is 4000 x 0.3 = 1200 and half the push is left. The clamp
                // keeps a last step beyond 1 from reversing the push.
                velocity = d * (BurstPull * MathF.Max(progress - BurstHold, 0f)) + kick * Math.Clamp(1f - progress, 0f, 1f);
                Node.Position = p + velocity * dt;
                yield return null;
            }
        }

        float smoothing = burst ? BurstSmoothing : StraightSmoothing;
        while (Vector3.DistanceSquared(Node.Position, target) > ArrivedSquared)
        {
            // Velocity carries over between frames, and from the scatter into this homing phase,
            // so a burst coin turns without a jerk; a straight coin starts from rest.
            Node.Position = Damping.SmoothDamp(Node.Position, target, ref velocity, smoothing, MaxSpeed, Time.DeltaTime);
            yield return null;
        }

        // Set before the wait below, so the landing can be seen while the trail is still fading
        // and the entity is still shown.
        Arrived = true;
        particle?.Stop();
        mRender?.Node.SetActive(false);
        yield return new WaitSeconds(particle?.Duration ?? 0f);
        CloseCoin();
    }

    private static Vector3 Towards(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        // A target almost at the coin gives no direction, which avoids dividing by a length of
        // zero.
        return length <= Still ? Vector3.Zero : d / length;
    }

    private static Vector3 RandomInCircle(IRandomSource random)
    {
        float angle = random.Range(0f, MathF.Tau);
        // The square root spreads points evenly over the disc; an unrooted radius would crowd them
        // at the centre. A value of 0.25 gives radius 0.5, which encloses a quarter of the area.
        float radius = MathF.Sqrt(random.Value);
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }

    private void CloseCoin()
    {
        this.StopAllRoutines();
        if (GameEntryBase.Entity.HasEntity(Id))
        {
            GameEntryBase.Entity.HideEntity(Id);
        }
    }
}
