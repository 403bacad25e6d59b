/*
 * Merges touch and keyboard input into two outputs: GameService.MoveDir for steering and the
 * player's isSpeedUpMode for boosting. Pointer handlers give each finger a role by its id, and
 * ChangePos turns the steering finger's offset into a direction; UpdateKeys polls the keys on each
 * update and writes the same outputs. The fields mInput1, mInput2, mKeySteering and mKeyBoosting
 * record who holds which role, so that releasing one source does not cancel the other. ReSetData
 * puts all of this back to rest when the form opens and when the game restarts.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using ProgressionEvents = CoilVale.Game.Progression.Constant.Event;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The touch layer of a battle. The first finger on the touch area steers with a floating stick, a second
/// finger held meanwhile boosts; on the desktop the arrows or WASD steer and Space or the right button boosts
/// (also while nothing steers). Three item buttons spend stored goods on props; the pause button opens the
/// pause dialog. The three pointer handlers are bound in the layout.
/// </summary>
public sealed class JoystickForm : UGuiForm
{
    /// <summary>Steering below this squared length is no direction.</summary>
    public const float MinDirectionSqr = 0.00001f * 0.00001f;

    /// <summary>
    /// The order matters: entry i is bound to child i of ItemNode, so reordering either one changes
    /// which goods a button spends.
    /// </summary>
    private static readonly int[] ItemGoods = [PropType.Magnet, PropType.Mobility, PropType.Visibility];

    private readonly EventHandler<GameEventArgs> _onGameState;
    private readonly EventHandler<GameEventArgs> _onInterfaceSetting;
    private readonly EventHandler<GameEventArgs> _onGoods;

    private RectTransform mJoystick = null!;
    private RectTransform mJoystick_Center = null!;
    private RectTransform mIcon_SpeedUp = null!;
    private Node mEffect = null!;
    private Button mBtn_Back = null!;
    private Node mItemNode = null!;
    /// <summary>
    /// True while keys steer. It lets UpdateKeys clear the direction once on release instead of on
    /// each idle update, which would wipe out finger steering.
    /// </summary>
    private bool mKeySteering;
    /// <summary>
    /// The last boost key state seen. It is kept up to date even while a finger boosts, so
    /// EndSpeedUp can hand the boost over to a held key.
    /// </summary>
    private bool mKeyBoosting;

    public readonly List<ActiveSkillItem> ItemButtonList = [];
    /// <summary>
    /// The stick base's centre in screen coordinates, the origin from which OnDrag measures the
    /// finger. ChangePos updates it whenever it moves the base.
    /// </summary>
    public Vector2 JoystickPos;

    /// <summary>Knob radius in logical pixels: the knob's farthest distance from the base's centre.</summary>
    public float offsetMax = 100f;

    /// <summary>Share of the remaining distance the base follows the finger per drag event (0..1).</summary>
    public float joyStickMoveSpeed = 0.1f;

    public Vector2 screenSize;
    public bool shouldMoveJoystick;
    public Vector2 mJoyCenterPos;
    /// <summary>
    /// Where the base would have to be for the finger to sit exactly on the rim. It is only
    /// meaningful while shouldMoveJoystick is true.
    /// </summary>
    public Vector2 mJoyStickPos;
    public Vector2 mAnchoredPosition;
    /// <summary>
    /// Pointer id of the steering finger; null means the role is free.
    /// </summary>
    public int? mInput1;
    public int? mInput2;

    public JoystickForm()
    {
        _onGameState = OnGameStateChange;
        _onInterfaceSetting = OnInterfaceSettingChange;
        _onGoods = OnGoodsChange;
    }

    public RectTransform Joystick => mJoystick;

    public RectTransform JoystickCenter => mJoystick_Center;

    public RectTransform SpeedUpMarker => mIcon_SpeedUp;

    public Node Effect => mEffect;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mJoystick = Node.FindRequired<RectTransform>("Joystick");
        mJoystick_Center = mJoystick.Node.FindRequired<RectTransform>("Image_Center");
        mIcon_SpeedUp = Node.FindRequired<RectTransform>("BG_SpeedUp");
        mEffect = Node.FindRequired("Effect");
        mBtn_Back = Node.FindRequired<Button>("Button_Back");
        mItemNode = Node.FindRequired("ItemNode");
        ItemButtonList.Clear();
        // Stops at the shorter of the two lists, so a layout with fewer item nodes gets fewer
        // buttons and extra nodes stay unbound.
        for (int i = 0; i < ItemGoods.Length && i < mItemNode.ChildCount; i++)
        {
            ItemButtonList.Add(new ActiveSkillItem(mItemNode.GetChild(i), ItemGoods[i]));
        }

        float referenceHeight = ScreenMetrics.Height;
        // Canvas size, taken once here: a 1920 by 1080 screen gives 1080 * 1920 / 1080 = 1920 wide
        // and 1080 high. ToCanvas scales screen positions to it, and ChangePos scales back.
        screenSize = new Vector2(referenceHeight * ScreenMetrics.Width / ScreenMetrics.Height, referenceHeight);
        mBtn_Back.AddListener(OnBtnBackClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntryBase.Event.Subscribe(GameStateChangeEventArgs.EventId, _onGameState);
        GameEntryBase.Event.Subscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        ZFNotification.AddNotification(ProgressionEvents.EventId_Goods, _onGoods);
        ReSetData();
        mEffect.SetActive(false);
        // Until the tutorial is done, the item buttons and the pause button stay hidden, so goods
        // cannot be spent or the game paused from here.
        bool guideDone = PlayerService.Instance.GetNoviceGuide();
        if (guideDone)
        {
            RefreshItem();
        }

        mItemNode.SetActive(guideDone);
        mBtn_Back.Node.SetActive(guideDone);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Mirrors the three registrations in OnOpen; a handler left behind would still run for a
        // closed form and be registered twice after the next opening.
        GameEntryBase.Event.Unsubscribe(GameStateChangeEventArgs.EventId, _onGameState);
        GameEntryBase.Event.Unsubscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        ZFNotification.RemoveNotification(ProgressionEvents.EventId_Goods, _onGoods);
        mKeySteering = false;
        mKeyBoosting = false;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        UpdateKeys(EngineHost.Current.Input);
    }

    /// <summary>A finger went down on the touch area (bound in the layout).</summary>
    public void OnPointerDown(PointerEventData data)
    {
        // Roles go by which is free, not by finger order. If the steering finger lifts while the
        // other still boosts, the next finger down steers. A third finger is ignored.
        if (mInput1 is null)
        {
            mInput1 = data.PointerId;
            StartMove(data.Position);
        }
        else if (mInput2 is null)
        {
            mInput2 = data.PointerId;
            SpeedUp(data.Position);
        }
    }

    /// <summary>A finger moved on the touch area (bound in the layout).</summary>
    public void OnDrag(PointerEventData data)
    {
        // Without a snake both roles are dropped. A finger that stays down then matches neither
        // id, so it must be lifted and put down again to steer.
        if (GameService.Instance.Player is null)
        {
            EndMove();
            EndSpeedUp();
            return;
        }

        if (data.PointerId == mInput1)
        {
            ChangePos(data.Position - JoystickPos);
        }
        else if (data.PointerId == mInput2)
        {
            SpeedUp(data.Position);
        }
    }

    /// <summary>A finger lifted (bound in the layout).</summary>
    public void OnPointerUp(PointerEventData data)
    {
        if (data.PointerId == mInput1)
        {
            EndMove();
        }
        else if (data.PointerId == mInput2)
        {
            EndSpeedUp();
        }
    }

    /// <summary>
    /// Places the base under the finger but leaves MoveDir alone, so the snake keeps its course
    /// until the first drag. The interface setting hides only the picture; steering works the same
    /// without it.
    /// </summary>
    public void StartMove(Vector2 position)
    {
        JoystickPos = position;
        mAnchoredPosition = ToCanvas(position);
        mJoystick.AnchoredPosition = mAnchoredPosition;
        mJoystick.Node.SetActive(InterfaceOn());
    }

    public void SpeedUp(Vector2 position)
    {
        mIcon_SpeedUp.AnchoredPosition = ToCanvas(position);
        mIcon_SpeedUp.Node.SetActive(InterfaceOn());
        mEffect.SetActive(true);
        if (GameService.Instance.Player is { } player)
        {
            player.isSpeedUpMode = true;
        }
    }

    public void EndMove()
    {
        mJoystick.Node.SetActive(false);
        JoystickPos = Vector2.Zero;
        mJoyCenterPos = Vector2.Zero;
        mJoyStickPos = Vector2.Zero;
        mJoystick_Center.AnchoredPosition = Vector2.Zero;
        // With the knob back at the base's centre, a zero offset yields a zero direction. If
        // steering keys are still held, the next update writes their direction again.
        ChangePos(Vector2.Zero);
        mInput1 = null;
    }

    public void EndSpeedUp()
    {
        mIcon_SpeedUp.Node.SetActive(false);
        // Falls back to the key state instead of plain false, so lifting the finger while Space is
        // held keeps the boost and its effect on.
        mEffect.SetActive(mKeyBoosting);
        if (GameService.Instance.Player is { } player)
        {
            player.isSpeedUpMode = mKeyBoosting;
        }

        mInput2 = null;
    }

    /// <summary>
    /// Takes the finger's offset from the base, places the knob, lets a floating base trail the
    /// finger, and then derives the direction from the two nodes.
    /// </summary>
    public void ChangePos(Vector2 offset)
    {
        SetJoyCenterPos(offset, offsetMax);
        if (!JoystickFixed() && shouldMoveJoystick)
        {
            float t = Math.Clamp(joyStickMoveSpeed, 0f, 1f);
            var a = mJoystick.AnchoredPosition;
            // Example with the default values: a finger 300 to the right puts the target 200 away,
            // so the base moves 20 in this drag event and closes in step by step.
            var moved = a + (mJoyStickPos - a) * t;
            mJoystick.AnchoredPosition = moved;
            // The reverse of ToCanvas. Without it the next drag would measure from the base's old
            // place.
            JoystickPos = new Vector2(moved.X * ScreenMetrics.Width / screenSize.X, moved.Y * ScreenMetrics.Height / screenSize.Y);
        }

        var dir = mJoystick_Center.Node.Position - mJoystick.Node.Position;
        // Only the direction counts, not how far the knob is pushed. The threshold keeps a knob at
        // rest from being normalized, which would divide by zero.
        GameService.Instance.MoveDir = dir.LengthSquared() > MinDirectionSqr ? Vector3.Normalize(dir) : Vector3.Zero;
    }

    public void SetJoyCenterPos(Vector2 offset, float radius)
    {
        // Comparing squares avoids a root, and a zero offset ends up here, so the division by d
        // below never sees zero.
        if (offset.LengthSquared() <= radius * radius)
        {
            mJoyCenterPos = offset;
            shouldMoveJoystick = false;
        }
        else
        {
            float d = offset.Length();
            var u = offset / d;
            mJoyCenterPos = u * radius;
            // With radius 100 and offset (300, 0), the knob stops at (100, 0) and the target lies
            // 200 to the right of the base.
            mJoyStickPos = u * (d - radius) + mJoystick.AnchoredPosition;
            shouldMoveJoystick = true;
        }

        // The knob is anchored at the base's centre, so its anchored position is its offset on the base.
        mJoystick_Center.AnchoredPosition = mJoyCenterPos;
    }

    /// <summary>Both finger roles end; the stick, the direction and the boost go back to rest.</summary>
    public void ReSetData()
    {
        mIcon_SpeedUp.AnchoredPosition = Vector2.Zero;
        mIcon_SpeedUp.Node.SetActive(false);
        mEffect.SetActive(false);
        if (GameService.Instance.Player is { } player)
        {
            player.isSpeedUpMode = false;
        }

        mJoystick.AnchoredPosition = Vector2.Zero;
        mJoystick.Node.SetActive(false);
        JoystickPos = Vector2.Zero;
        mJoyCenterPos = Vector2.Zero;
        mJoyStickPos = Vector2.Zero;

        // A new snake must not turn to the old direction: the knob and the direction go back to rest too.
        mJoystick_Center.AnchoredPosition = Vector2.Zero;
        GameService.Instance.MoveDir = Vector3.Zero;
        // Clearing the key flags lets a key that is still held count as a new press: the next
        // UpdateKeys sees boost differ from mKeyBoosting and boosts the new snake. With the old
        // flag it would return early.
        mKeySteering = false;
        mKeyBoosting = false;
        mInput1 = null;
        mInput2 = null;
    }

    public void RefreshItem()
    {
        foreach (var item in ItemButtonList)
        {
            item.Refresh();
        }
    }

    public void OnBtnBackClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        GameEntryBase.UI.OpenUIForm(UIFormId.BackHomeForm);
        SDKManager.Instance.OnEventCount("game_pause_click");
    }

    /// <summary>The keyboard's steering finger (arrows, WASD) and boost finger (Space, right button).</summary>
    private void UpdateKeys(InputSystem input)
    {
        // Opposite keys cancel to 0, and an arrow held together with its letter twin counts once.
        float x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        float y = Axis(input, Key.Up, Key.W) - Axis(input, Key.Down, Key.S);
        var game = GameService.Instance;
        if (x != 0f || y != 0f)
        {
            mKeySteering = true;
            // Written on each update while keys are held, so keys override the finger's direction.
            // Right and Up give (1, 1), normalized to about 0.71 each, so diagonals are no longer
            // than straight directions.
            game.MoveDir = Vector3.Normalize(new Vector3(x, y, 0f));
        }
        else if (mKeySteering)
        {
            mKeySteering = false;
            // When a finger still holds the stick, the direction is left for its next drag to set.
            if (mInput1 is null)
            {
                game.MoveDir = Vector3.Zero;
            }
        }

        bool boost = input.GetKey(Key.Space) || input.GetKey(Key.MouseRight);
        // Only a change of the key state acts. Writing on each update would switch off a boost
        // held by the finger.
        if (boost == mKeyBoosting)
        {
            return;
        }

        mKeyBoosting = boost;
        // A boosting finger keeps control; the new key state is already stored for EndSpeedUp to
        // use.
        if (mInput2 is not null)
        {
            return;
        }

        mEffect.SetActive(boost);
        if (game.Player is { } player)
        {
            player.isSpeedUpMode = boost;
        }
    }

    private static float Axis(InputSystem input, Key a, Key b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;

    private Vector2 ToCanvas(Vector2 p) =>
        new(screenSize.X * p.X / ScreenMetrics.Width, screenSize.Y * p.Y / ScreenMetrics.Height);

    /// <summary>
    /// Missing setting data counts as switched on, here and in JoystickFixed.
    /// </summary>
    private static bool InterfaceOn() => PlayerService.Instance.SettingData?.EnableInterface ?? true;

    // On: the base stays where the finger went down; off: it follows the finger.
    private static bool JoystickFixed() => PlayerService.Instance.SettingData?.EnableJoystick ?? true;

    private void OnGameStateChange(object? sender, GameEventArgs e)
    {
        if (e is GameStateChangeEventArgs { gameState: GameState.ReStart })
        {
            ReSetData();
        }
    }

    private void OnInterfaceSettingChange(object? sender, GameEventArgs e)
    {
        if (e is InterfaceSettingChangeEventArgs { Close: true })
        {
            Close(true);
        }
    }

    private void OnGoodsChange(object? sender, GameEventArgs e) => RefreshItem();
}
