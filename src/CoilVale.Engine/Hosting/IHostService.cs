namespace CoilVale.Engine.Hosting;

/// <summary>An application service that lives on one <see cref="EngineHost"/>, made by <see cref="EngineHost.Service{T}"/>.</summary>
public interface IHostService<TSelf>
    where TSelf : class, IHostService<TSelf>
{
    /// <summary>Makes the host's one instance; it may add steppers and reach other services of the host.</summary>
    static abstract TSelf Create(EngineHost host);
}
