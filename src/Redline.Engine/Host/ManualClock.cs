namespace Redline.Engine.Host;

/// <summary>A clock that moves only when told to, for headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    public double now { get; private set; }

    public void Advance(double seconds) => now += Math.Max(0.0, seconds);
}
