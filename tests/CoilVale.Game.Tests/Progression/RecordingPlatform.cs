using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Progression;

/// <summary>The desktop platform component, keeping every platform action asked for (name and parameter text).</summary>
public sealed class RecordingPlatform : PlatformComponentBase
{
    public List<(string Name, string? Param)> Actions { get; } = [];

    /// <summary>Analytics events sent, with their parameters (none for an empty parameter text).</summary>
    public List<(string Name, Dictionary<string, string>? Parameters)> Events { get; set; } = [];

    protected override PlatformInterface InitPlatform()
    {
        mPlatform = new Recorder(this);
        return mPlatform;
    }

    private sealed class Recorder(RecordingPlatform owner) : PlatformInterface(owner)
    {
        public override void CustomMethod(string eventName, string? param)
        {
            owner.Actions.Add((eventName, param));
            base.CustomMethod(eventName, param);
        }

        public override void OnEventCount(string eventName, string paramJson) =>
            owner.Events.Add((eventName, string.IsNullOrEmpty(paramJson)
                ? null
                : System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(paramJson)));
    }
}
