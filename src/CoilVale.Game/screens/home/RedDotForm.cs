using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// A badge marker on a button: its red dot shows while the count of badge <see cref="mId"/> is above 0. It
/// listens only while its object is active and catches up whenever it becomes active.
/// </summary>
public sealed class RedDotForm : Component
{
    public const string DefaultDotPath = "RedDot";

    private EventHandler<GameEventArgs>? _onBadge;

    /// <summary>The badge id (1001 skins, 1002 slots, 1004 wheel, 1005 tasks, 1006 online, 1007 ranking, 1008 challenges).</summary>
    public int mId { get; set; }

    /// <summary>The dot; found at <see cref="RedPath"/> under this node when not set.</summary>
    public Node? mRedTran { get; set; }

    /// <summary>Path of the dot below this node, for layouts.</summary>
    public string RedPath { get; set; } = DefaultDotPath;

    protected override void OnEnable()
    {
        _onBadge ??= OnBadge;
        mRedTran ??= Node.Find(RedPath);
        ZFNotification.AddNotification(Home.HomeChannels.BadgeChannel, _onBadge);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_onBadge is not null)
        {
            ZFNotification.RemoveNotification(Home.HomeChannels.BadgeChannel, _onBadge);
        }
    }

    /// <summary>The dot follows the badge count.</summary>
    public void Refresh()
    {
        if (mId <= 0 || !RedDotDao.HasInstance)
        {
            return;
        }

        int count = RedDotDao.Instance.GetRedDotNum(mId);
        mRedTran?.SetActive(count > 0);
    }

    private void OnBadge(object? sender, GameEventArgs e)
    {
        if (e is ZFEventArgs { UserData: int id } && id == mId)
        {
            Refresh();
        }
    }
}
