namespace Redline.Engine.Host;

/// <summary>Monotonic real time in seconds.</summary>
public interface IClock
{
    double now { get; }

    /// <summary>Returns once <see cref="now"/> has reached <paramref name="time"/>: sleeps most of the way, then spins the last moment.</summary>
    void WaitUntil(double time)
    {
        for (double left = time - now; left > 0; left = time - now)
        {
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else Thread.SpinWait(64);
        }
    }
}
