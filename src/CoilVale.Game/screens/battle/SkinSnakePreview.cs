using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// A skin drawn inside an offer: a row of the skin's body beads along a travelling sine wave (period 0.8 s,
/// swing -0.5 to 0.5 bead heights), head on the right with its face. With a progress below 1 the beads from
/// the head back are greyed by the missing share, as the score-unlock offer shows it.
/// </summary>
public sealed class SkinSnakePreview
{
    public const float WavePeriod = 0.8f;
    public const float WaveRange = 0.5f;
    public const int BeadCount = 12;
    public const float BeadSpacing = 0.55f;
    public const float HeadScale = 1.3f;

    private static readonly Color Grey = new(0.42f, 0.42f, 0.48f, 1f);
    private static readonly List<int> DefaultColours = [20];

    private readonly float mBeadSize;
    private readonly Image[] mBeads = new Image[BeadCount];
    private float mTime;
    private float mProgress = 1f;

    public SkinSnakePreview(Node root, Node beadTemplate, float beadSize)
    {
        mBeadSize = beadSize;
        beadTemplate.SetActive(false);
        for (int i = 0; i < BeadCount; i++)
        {
            var bead = beadTemplate.Clone(root);
            bead.Name = "Bead" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bead.SetActive(true);
            mBeads[i] = bead.GetComponent<Image>() ?? bead.AddComponent<Image>();
        }

        // The head, last in the list, draws over the body and carries the face.
        Head = mBeads[^1];
        var face = root.Find("Face");
        if (face is not null)
        {
            face.SetParent(Head.Node, worldPositionStays: false);
            face.SetAsLastSibling();
        }

        Head.Node.LocalScale = new Vector3(HeadScale, HeadScale, 1f);
        Place();
    }

    public Image Head { get; }

    public int SkinId { get; private set; }

    /// <summary>Shows the skin's colours (head first in the skin's list, so the head takes the first colour).</summary>
    public void ChangeSkin(int skinId)
    {
        SkinId = skinId;
        var colours = SkinService.Instance.GetSkinDataById(skinId)?.GetColorList() ?? DefaultColours;
        if (colours.Count == 0)
        {
            colours = DefaultColours;
        }

        var player = PlayerService.Instance;
        for (int i = 0; i < mBeads.Length; i++)
        {
            int fromHead = mBeads.Length - 1 - i;
            var sprite = player.GetBodySprite(colours[fromHead % colours.Count]);
            if (sprite is not null)
            {
                mBeads[i].Sprite = sprite;
            }
        }

        ChangeColor(mProgress);
    }

    /// <summary>Colours the share <paramref name="progress"/> (0..1) of the snake from the tail; the rest stays grey.</summary>
    public void ChangeColor(float progress)
    {
        mProgress = Math.Clamp(progress, 0f, 1f);
        int coloured = (int)MathF.Round(mProgress * mBeads.Length);
        for (int i = 0; i < mBeads.Length; i++)
        {
            mBeads[i].Color = i < coloured ? Color.White : Grey;
        }
    }

    /// <summary>Moves the wave on; call once a frame while the offer is open.</summary>
    public void Update()
    {
        mTime += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float step = mBeadSize * BeadSpacing;
        float start = -step * (mBeads.Length - 1) * 0.5f;
        for (int i = 0; i < mBeads.Length; i++)
        {
            float phase = (mTime / WavePeriod + i * 0.12f) * MathF.Tau;
            float y = MathF.Sin(phase) * WaveRange * mBeadSize;
            mBeads[i].Node.LocalPosition = new Vector3(start + step * i, y, 0f);
        }

    }
}
