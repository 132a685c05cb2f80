namespace Redline.Engine.Host;

/// <summary>A clock that moves only when told to, for headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    public double now { get; private set; }

    public void Advance(double seconds) => now += Math.Max(0.0, seconds);

    /// <summary>Waiting on a manual clock moves it: a paced frame's wait shows up as time passed.</summary>
    public void WaitUntil(double time) => now = Math.Max(now, time);
}
