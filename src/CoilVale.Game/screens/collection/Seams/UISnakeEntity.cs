using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;

namespace CoilVale.Game.Screens.Home;

// Stand-in until the home screens bring the image snakes; delete this file when it lands.

/// <summary>
/// A snake of UI images placed in a layout ("Head", "body1"... "Tail" with their "Node" children), coloured
/// by a skin, waving by a sine curve: every bead swings up and down, each a step behind the one before.
/// </summary>
public sealed class UISnakeEntity : Component
{
    /// <summary>Canvas units a bead swings at the curve's full height.</summary>
    public const float WaveHeight = 50f;

    /// <summary>Wave delay from one bead to the next, in seconds.</summary>
    public const float PartDelay = 1f / 50f;

    private SkinItem? _drawing;
    private float[] _restY = [];
    private Node[] _parts = [];

    public Curvy_Sin? mCurvy_Sin;
    public int skinId;
    public float time;

    public void Init(Curvy_Sin? curve)
    {
        mCurvy_Sin = curve;
        skinId = 0;
        time = 0f;
        Drawing();
    }

    public void ChangeSkin(int id)
    {
        if (id == skinId)
        {
            return;
        }

        skinId = id;
        if (SkinService.Instance.GetSkinDataById(id) is { } data)
        {
            Drawing().SetData(data);
        }
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (mCurvy_Sin is null || _parts.Length == 0)
        {
            return;
        }

        time += Time.DeltaTime;
        for (int i = 0; i < _parts.Length; i++)
        {
            var p = _parts[i].LocalPosition;
            _parts[i].LocalPosition = p with { Y = _restY[i] + WaveHeight * mCurvy_Sin.Evaluate(time + PartDelay * i) };
        }
    }

    protected override void OnDestroy() => _drawing?.ReleaseExpressions();

    private SkinItem Drawing()
    {
        if (_drawing is not null)
        {
            return _drawing;
        }

        _drawing = new SkinItem(Node);
        var parts = new List<Node> { _drawing.Head.Node };
        foreach (var body in _drawing.Bodies)
        {
            parts.Add(body.Node);
        }

        parts.Add(_drawing.Tail.Node);
        _parts = [.. parts];
        _restY = new float[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
        {
            _restY[i] = _parts[i].LocalPosition.Y;
        }

        return _drawing;
    }
}
