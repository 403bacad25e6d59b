using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>What a gallery state can do with the running game: step it, wait for forms, press, start battles.</summary>
internal sealed class GalleryContext(HarnessSession session)
{
    public const int StepsPerSecond = 60;

    private readonly List<UIForm> _forms = [];

    public EngineHost Host => session.Host;

    /// <summary>Runs the game; pictures and layouts load in real time, so the steps let some pass too.</summary>
    public void Seconds(double seconds)
    {
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            session.Step();
            if (i % 4 == 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Steps until nothing is left loading (at most two seconds of real time), so the picture is complete.</summary>
    public void Settle()
    {
        var until = DateTime.UtcNow.AddSeconds(2);
        while (GameEntryBase.Resource.LoadingCount > 0 && DateTime.UtcNow < until)
        {
            session.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps until the condition holds; asset reads finish in real time, so steps also let some pass.</summary>
    public void Until(Func<bool> condition, string what, double maxSeconds = 30)
    {
        int max = (int)(maxSeconds * StepsPerSecond);
        for (int i = 0; i < max; i++)
        {
            if (condition())
            {
                return;
            }

            session.Step();
            if (i % 8 == 0)
            {
                Thread.Sleep(1);
            }
        }

        throw new HarnessException($"not within {maxSeconds} s: {what}");
    }

    public T? Form<T>() where T : UIFormLogic
    {
        _forms.Clear();
        GameEntryBase.UI.GetAllLoadedUIForms(_forms);
        foreach (var f in _forms)
        {
            if (f.IsOpen && f.Logic is T logic)
            {
                return logic;
            }
        }

        return null;
    }

    public T WaitForm<T>(double maxSeconds = 30) where T : UIFormLogic
    {
        Until(() => Form<T>() is not null, typeof(T).Name + " open", maxSeconds);
        return Form<T>()!;
    }

    /// <summary>Presses and releases on the node through the real hit test.</summary>
    public void Click(Node node)
    {
        var p = HitPoint(node);
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        session.Step();
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        session.Step();
    }

    /// <summary>A finger that goes down at <paramref name="from"/> and moves to <paramref name="to"/>, still held.</summary>
    public void Drag(int pointerId, Vector2 from, Vector2 to)
    {
        Host.Input.Enqueue(new PointerInput(pointerId, PointerPhase.Down, from));
        session.Step();
        for (int i = 1; i <= 10; i++)
        {
            Host.Input.Enqueue(new PointerInput(pointerId, PointerPhase.Move, Vector2.Lerp(from, to, i / 10f)));
            session.Step();
        }
    }

    public void Key(Key key, bool down)
    {
        Host.Input.EnqueueKey(key, down);
        session.Step();
    }

    /// <summary>What the mode selection does: the mode, the loading screen and the start state.</summary>
    public void StartBattle(GameMode mode)
    {
        GameService.Instance.CurrentMode = mode;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.StartGame));
        Until(() => Form<CoilVale.Game.Screens.Battle.LoadingForm>() is not null, "the loading screen");
    }

    /// <summary>Starts a battle and plays until it runs and the snakes have spread out.</summary>
    public void PlayBattle(GameMode mode, double seconds = 3)
    {
        StartBattle(mode);
        Until(() => Form<CoilVale.Game.Screens.Battle.LoadingForm>() is null && GameService.Instance is { CanMove: true, Player: not null },
            "the battle running");
        SteerToCentre(seconds);
    }

    /// <summary>Plays on with the stick held toward the arena's centre, so the snake keeps clear of the borders.</summary>
    public void SteerToCentre(double seconds)
    {
        var centre = new Vector3(7680f, 7680f, 0f);
        for (double t = 0; t < seconds; t += 0.25)
        {
            if (GameService.Instance.Player is { } player)
            {
                var toCentre = centre - player.m_SnakeData.SnakeHead.Position;
                toCentre.Z = 0f;
                GameService.Instance.MoveDir = toCentre.LengthSquared() > 1f ? Vector3.Normalize(toCentre) : Vector3.Zero;
            }

            Seconds(0.25);
        }
    }

    private Vector2 HitPoint(Node node)
    {
        var rect = node.GetComponent<RectTransform>() ?? throw new HarnessException($"'{node.GetPath()}' is not a UI node");
        var p = EventSystem.ScreenCenterOf(rect);
        var hit = Host.EventSystem.Raycast(p, out _);
        if (hit is null || !hit.Node.IsChildOf(node))
        {
            throw new HarnessException($"'{node.GetPath()}' is covered by '{hit?.Node.GetPath() ?? "nothing"}'");
        }

        return p;
    }

    /// <summary>The launch overlay waits for a home screen; in the gallery it is told to go.</summary>
    public void HideLaunchOverlay()
    {
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        Seconds(1);
    }

    public static PlayerService Player => PlayerService.Instance;
}
