using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services;

/// <summary>
/// The services that stop a retiring object's work; the form and entity managers call them. The host's
/// routines, timers and tweens are always among them.
/// </summary>
public sealed class OwnedWorkStoppers : IHostService<OwnedWorkStoppers>
{
    private readonly List<IOwnedWorkStopper> _stoppers = [];

    public static OwnedWorkStoppers Create(EngineHost host)
    {
        var stoppers = new OwnedWorkStoppers();
        stoppers.Add(new MotionStopper(host));
        return stoppers;
    }

    public void Add(IOwnedWorkStopper stopper)
    {
        if (!_stoppers.Contains(stopper))
        {
            _stoppers.Add(stopper);
        }
    }

    public void Remove(IOwnedWorkStopper stopper) => _stoppers.Remove(stopper);

    /// <summary>Asks every stopper in turn; one that throws is logged and the others still run.</summary>
    public void StopWorkOf(Node root)
    {
        for (int i = 0; i < _stoppers.Count; i++)
        {
            try
            {
                _stoppers[i].StopWorkOf(root);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"stopping the work of '{root.Name}'");
            }
        }
    }

    private sealed class MotionStopper(EngineHost host) : IOwnedWorkStopper
    {
        public int StopWorkOf(Node root) =>
            host.Routines.StopWorkOf(root) + host.Timers.StopWorkOf(root) + host.Tweens.StopWorkOf(root);
    }
}
