using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Progression;

/// <summary>The desktop platform component, keeping every platform action asked for (name and parameter text).</summary>
public sealed class RecordingPlatform : PlatformComponentBase
{
    public List<(string Name, string? Param)> Actions { get; } = [];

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
    }
}
