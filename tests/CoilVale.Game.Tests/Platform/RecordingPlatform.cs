/*
 * Gives tests a platform whose outgoing calls can be read back as text. InitPlatform creates the
 * RecordingBridge, which adds a line to Calls for each event, action, question, and ad shown or
 * closed; the first word of the line tells these apart.
 */
using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Platform;

/// <summary>A platform component whose bridge records what it is asked (and answers like the desktop).</summary>
internal sealed class RecordingPlatform : PlatformComponentBase
{
    public RecordingBridge Bridge => (RecordingBridge)Platform;

    protected override PlatformInterface InitPlatform()
    {
        mPlatform = new RecordingBridge(this);
        return mPlatform;
    }
}

internal sealed class RecordingBridge(PlatformComponentBase owner) : PlatformInterface(owner)
{
    public List<string> Calls { get; } = [];

    public bool AdsReady { get; set; } = true;

    public override void OnEventCount(string eventName, string paramJson) => Calls.Add("event " + eventName + " " + paramJson);

    public override void CustomMethod(string eventName, string? param) => Calls.Add("custom " + eventName + " " + param);

    /// <summary>
    /// The question is recorded before Answer is returned, so a test has to set Answer before it
    /// calls.
    /// </summary>
    public override string CustomMethodByString(string eventName, string? param)
    {
        Calls.Add("ask " + eventName + " " + param);
        return Answer;
    }

    public string Answer { get; set; } = string.Empty;

    /// <summary>
    /// Leaves no line in Calls, so readiness checks do not disturb the expected lists.
    /// </summary>
    public override bool CheckConfigAd(string adParamJson) => AdsReady;

    public override void ShowConfigAd(string adParamJson) => Calls.Add("show " + adParamJson);

    public override void CloseConfigAd(string adParamJson) => Calls.Add("close " + adParamJson);
}
