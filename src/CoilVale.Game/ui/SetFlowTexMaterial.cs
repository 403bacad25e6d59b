using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using Color = CoilVale.Engine.Rendering.Color;
using Material = CoilVale.Engine.Rendering.Material;

namespace CoilVale.Game.UI;

/// <summary>
/// A light band sweeping over a UI image through the sweep shader, for <see cref="moveTime"/> seconds when it
/// starts and each time it is enabled, or for any time through <see cref="OnWaitAnim"/>. The image wears the
/// sweep material only while a sweep runs. On a graphic that is not an image with a picture it does nothing.
/// </summary>
public sealed class SetFlowTexMaterial : Component
{
    public const string SweepRoutine = "SlowLight";

    private Image? image;
    private Material? imageMat;

    /// <summary>The sprite's share of its texture's width ("_WidthRate").</summary>
    public float widthRate { get; set; } = 1f;

    public float heightRate { get; set; } = 1f;

    /// <summary>The sprite's left edge over the texture's width ("_XOffset").</summary>
    public float xOffsetRate { get; set; }

    /// <summary>The sprite's bottom edge over the texture's height ("_YOffset").</summary>
    public float yOffsetRate { get; set; }

    /// <summary>The sweep shader by name.</summary>
    public string shader { get; set; } = Material.FlowLightShader;

    public Color color { get; set; } = new(1f, 235f / 255f, 4f / 255f);

    public float power { get; set; } = 0.55f;

    public float speed { get; set; } = 5f;

    public float largeWidth { get; set; } = 0.003f;

    public float littleWidth { get; set; } = 0.0003f;

    /// <summary>Length of the band, 0 to 0.5.</summary>
    public float length { get; set; } = 0.1f;

    /// <summary>Slant of the band, 0 to 1.</summary>
    public float skewRadio { get; set; } = 0.2f;

    /// <summary>Seconds of sweep played automatically; 0 or less plays none.</summary>
    public float moveTime { get; set; }

    /// <summary>Seconds since the running sweep began ("_MoveTime").</summary>
    public float nowTime { get; private set; }

    /// <summary>Length of the running sweep, seconds.</summary>
    public float endMoveTime { get; private set; }

    /// <summary>The sweep material; none on a graphic that is not an image.</summary>
    public Material? SweepMaterial => imageMat;

    /// <summary>Plays one sweep of <paramref name="time"/> seconds, restarting a sweep under way.</summary>
    public void OnWaitAnim(float time)
    {
        if (imageMat is null)
        {
            return;
        }

        this.StopRoutine(SweepRoutine);
        endMoveTime = time;
        this.StartRoutine(SlowLight(), SweepRoutine);
    }

    /// <summary>Writes the current values to the sweep material.</summary>
    public void SetShader()
    {
        if (imageMat is null)
        {
            return;
        }

        length = Math.Clamp(length, 0f, 0.5f);
        skewRadio = Math.Clamp(skewRadio, 0f, 1f);
        imageMat.SetFloat("_WidthRate", widthRate);
        imageMat.SetFloat("_HeightRate", heightRate);
        imageMat.SetFloat("_XOffset", xOffsetRate);
        imageMat.SetFloat("_YOffset", yOffsetRate);
        imageMat.SetColor("_FlowlightColor", color);
        imageMat.SetFloat("_Power", power);
        imageMat.SetFloat("_MoveSpeed", speed);
        imageMat.SetFloat("_LargeWidth", largeWidth);
        imageMat.SetFloat("_LittleWidth", littleWidth);
        imageMat.SetFloat("_Lengthlitandlar", length);
        imageMat.SetFloat("_SkewRadio", skewRadio);
        imageMat.SetFloat("_MoveTime", nowTime);
    }

    protected override void Awake()
    {
        image = GetComponent<Graphic>() as Image;
        if (image is null)
        {
            return;
        }

        imageMat = new Material(shader);
        if (image.Sprite is { } sprite)
        {
            float w = sprite.Texture.Width, h = sprite.Texture.Height;
            widthRate = sprite.Rect.Width / w;
            heightRate = sprite.Rect.Height / h;
            xOffsetRate = sprite.Rect.X / w;
            // Texture rows run top to bottom: the bottom edge lies below the rectangle's top.
            yOffsetRate = (h - sprite.Rect.Y - sprite.Rect.Height) / h;
        }

        image.Material = null;
    }

    protected override void Start()
    {
        if (image?.Sprite is null)
        {
            return;
        }

        SetShader();
        if (moveTime > 0f)
        {
            OnWaitAnim(moveTime);
        }
    }

    protected override void OnEnable()
    {
        if (moveTime > 0f)
        {
            OnWaitAnim(moveTime);
        }
    }

    protected override void OnDisable() => this.StopRoutine(SweepRoutine);

    private IEnumerator SlowLight()
    {
        image!.Material = imageMat;
        nowTime = 0f;
        while (nowTime < endMoveTime)
        {
            nowTime += Time.DeltaTime;
            SetShader();
            yield return null;
        }

        image.Material = null;
    }
}
