namespace CoilVale.Engine.Hosting;

/// <summary>A service that runs once per logic step in its phase.</summary>
public interface IStepper
{
    void Step();
}
