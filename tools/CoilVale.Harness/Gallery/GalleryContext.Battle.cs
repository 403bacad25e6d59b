using System.Numerics;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Input;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>Battles for the gallery: starting and playing one, keys and drags, forms found by their type.</summary>
internal sealed partial class GalleryContext
{
    /// <summary>Battle items (11007, 11009, 11011) and revive tickets (11004) the player holds going into a battle.</summary>
    private const int BattleItems = 3;
    private const int ReviveTickets = 1;
    private const int DragSteps = 10;
    private const int BotSeed = 1;

    private static readonly int[] s_itemIds = [11007, 11009, 11011];

    private readonly List<UIForm> _forms = [];
    private readonly BattleBot _bot = new(BotSeed) { Greedy = false };

    /// <summary>The open form with that logic type, or none.</summary>
    public T? Form<T>() where T : UIFormLogic
    {
        _forms.Clear();
        GameEntryBase.UI.GetAllLoadedUIForms(_forms);
        foreach (var form in _forms)
        {
            if (form.IsOpen && form.Logic is T logic)
            {
                return logic;
            }
        }

        return null;
    }

    public T WaitForm<T>(double seconds = 30) where T : UIFormLogic
    {
        WaitUntil(() => Form<T>() is not null, seconds, typeof(T).Name + " opening");
        return Form<T>()!;
    }

    public void Key(Key key, bool down)
    {
        Host.Input.EnqueueKey(key, down);
        session.Step();
    }

    /// <summary>A finger that goes down at <paramref name="from"/> and moves to <paramref name="to"/>, still held.</summary>
    public void Drag(int pointerId, Vector2 from, Vector2 to)
    {
        Host.Input.Enqueue(new PointerInput(pointerId, PointerPhase.Down, from));
        session.Step();
        for (int i = 1; i <= DragSteps; i++)
        {
            Host.Input.Enqueue(new PointerInput(pointerId, PointerPhase.Move, Vector2.Lerp(from, to, i / (float)DragSteps)));
            session.Step();
        }
    }

    /// <summary>
    /// What a pick on the mode selection does: the player holds a few battle items and a revive ticket, the mode
    /// is set and the loading screen opens. The home screen starts the game when it sees the loading screen
    /// open; without it the start state is fired here.
    /// </summary>
    public void StartBattle(GameMode mode)
    {
        StockBattleItems();
        bool homeStarts = GameEntryBase.UI.HasUIForm(UIFormId.HomeForm);
        GameService.Instance.CurrentMode = mode;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        if (!homeStarts)
        {
            GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.StartGame));
        }

        WaitForm<Game.Screens.Battle.LoadingForm>();
    }

    /// <summary>Starts a battle and plays until it runs and the snakes have spread out.</summary>
    public void PlayBattle(GameMode mode, double seconds = 3)
    {
        session.DrawEveryStep = false;
        try
        {
            StartBattle(mode);
            WaitUntil(() => Form<Game.Screens.Battle.LoadingForm>() is null && GameService.Instance is { CanMove: true, Player: not null },
                30, "the battle running");
        }
        finally
        {
            session.DrawEveryStep = true;
        }

        PlayOn(seconds);
    }

    /// <summary>
    /// Plays on with the harness's bot at the stick, which keeps the snake clear of borders and rivals; the
    /// play is not drawn, the waits before the picture are.
    /// </summary>
    public void PlayOn(double seconds)
    {
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        session.DrawEveryStep = false;
        try
        {
            for (int i = 0; i < steps; i++)
            {
                _bot.Steer();
                session.Step();
            }
        }
        finally
        {
            session.DrawEveryStep = true;
        }

        RequirePlayerAlive("while the bot played");
    }

    /// <summary>A picture of the running battle needs the player's snake alive; fails when it has died.</summary>
    public void RequirePlayerAlive(string when)
    {
        if (GameService.Instance.IsPlayerDead)
        {
            throw new HarnessException("the player's snake died " + when);
        }
    }

    private static void StockBattleItems()
    {
        var goods = PropService.Instance;
        foreach (int id in s_itemIds)
        {
            goods.AddProp(id, BattleItems - goods.GetCount(id));
        }

        goods.AddProp(11004, ReviveTickets - goods.GetCount(11004));
    }
}
