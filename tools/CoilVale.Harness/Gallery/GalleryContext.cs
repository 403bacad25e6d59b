using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>What a gallery state can do to the running game before its picture is taken.</summary>
internal sealed partial class GalleryContext(HarnessSession session)
{
    private const int StepsPerSecond = 60;

    public HarnessSession Session => session;

    public EngineHost Host => session.Host;

    public void Wait(double seconds)
    {
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            session.Step();
        }
    }

    /// <summary>Runs until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 10, string what = "the state")
    {
        int steps = (int)Math.Ceiling(seconds * StepsPerSecond);
        for (int i = 0; i <= steps; i++)
        {
            if (condition())
            {
                return;
            }

            session.Step();
            Thread.Sleep(1);
        }

        throw new HarnessException($"{what} did not come within {seconds} s");
    }

    public void Open(UIFormId id, object? userData = null)
    {
        GameEntryBase.UI.OpenUIForm(id, userData);
        WaitUntil(() => GameEntryBase.UI.HasUIForm(id), what: id + " opening");
    }

    public T Form<T>(UIFormId id) where T : UGuiForm =>
        GameEntryBase.UI.GetUIForm(id) as T ?? throw new HarnessException(id + " is not open");

    /// <summary>Presses and releases on a widget of a form through the real hit test.</summary>
    public void Click(UGuiForm form, string path) => Click(Find(form, path));

    /// <summary>Presses and releases at the centre of a widget through the real hit test.</summary>
    public void Click(Node node)
    {
        var rect = node.GetComponent<RectTransform>() ?? throw new HarnessException($"'{node.GetPath()}' has no rectangle");
        ClickAt(EventSystem.ScreenCenterOf(rect));
    }

    public void ClickAt(Vector2 p)
    {
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        session.Step();
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        session.Step();
    }

    /// <summary>Holds the first finger down at <paramref name="p"/> for a while (the home snake follows it).</summary>
    public void Hold(Vector2 p, double seconds)
    {
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        Wait(seconds);
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        session.Step();
    }

    public Node Find(UGuiForm form, string path) =>
        form.Node.Find(path) ?? throw new HarnessException($"no '{path}' under {form.Node.Name}");
}
