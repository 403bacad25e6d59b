using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Platform;

/// <summary>
/// The desktop's stand-in for a rewarded video: a modal panel, plainly marked as no real video, that blocks all
/// input from the request on and, after <see cref="DurationSeconds"/> of real time, answers exactly once
/// through the platform component's <c>OnVideoAdReward</c> with the request's type and place id and
/// CALL_SUCCESS. Its timer survives the battle's cancel-all, so the ad lock is always freed. A second request
/// while one plays is answered CALL_FALIED on the next step.
/// </summary>
public sealed class AdStandIn
{
    public const float DurationSeconds = 3f;

    /// <summary>The panel's title for a rewarded video and for a rewarded interstitial.</summary>
    public const int VideoTitleTextId = 2602;
    public const int InterstitialTitleTextId = 2603;

    private readonly PlatformComponentBase _owner;
    private AdStandInPanel? _panel;
    private GameTimer? _timer;
    private AdsType _type;
    private string _placeId = string.Empty;

    public AdStandIn(PlatformComponentBase owner)
    {
        _owner = owner;
    }

    /// <summary>True from the request until the answer.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The panel's root while it exists (for tests and screenshots).</summary>
    internal Engine.Scene.Node? PanelRoot => _panel?.Root;

    /// <summary>Seconds left of the running stand-in; 0 when none runs.</summary>
    public float RemainingSeconds => IsPlaying && _timer is not null ? Math.Max(0f, _timer.Remaining) : 0f;

    public void Play(AdsType type, string placeId)
    {
        placeId ??= string.Empty;
        if (IsPlaying || !EngineHost.HasCurrent)
        {
            Refuse(type, placeId);
            return;
        }

        IsPlaying = true;
        _type = type;
        _placeId = placeId;
        var host = EngineHost.Current;
        _owner.AdStatusListen(Report(type, placeId, CallBackStatus.CALL_AD_SHOW));
        _panel ??= new AdStandInPanel(host);
        _panel.Show(TitleOf(type), DurationSeconds);
        _timer = host.Timers.Register(DurationSeconds, Finish, OnTick, useRealTime: true, owner: this, survivesCancelAll: true);
    }

    private void OnTick(float elapsed) => _panel?.SetRemaining(DurationSeconds - elapsed, DurationSeconds);

    private void Finish()
    {
        _timer = null;
        _panel?.Hide();
        IsPlaying = false;
        _owner.OnVideoAdReward(Report(_type, _placeId, CallBackStatus.CALL_SUCCESS));
    }

    private void Refuse(AdsType type, string placeId)
    {
        string json = Report(type, placeId, CallBackStatus.CALL_FALIED);
        if (!EngineHost.HasCurrent)
        {
            _owner.OnVideoAdReward(json);
            return;
        }

        EngineHost.Current.Timers.Register(0f, () => _owner.OnVideoAdReward(json), useRealTime: true, owner: this,
            survivesCancelAll: true);
    }

    private static string TitleOf(AdsType type) => type == AdsType.AT_Reward_IntVideo
        ? UIText.Of(InterstitialTitleTextId, "Rewarded interstitial")
        : UIText.Of(VideoTitleTextId, "Rewarded video");

    private static string Report(AdsType type, string placeId, CallBackStatus status) =>
        new ZFAdData { mType = type, mStatus = status, mPlaceId = placeId }.Serialization2();
}
