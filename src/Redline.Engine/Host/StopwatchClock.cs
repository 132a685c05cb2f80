/*
 * Gives real seconds counted from this object's creation by a running Stopwatch.
 */
using System.Diagnostics;

namespace Redline.Engine.Host;

public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double now => _watch.Elapsed.TotalSeconds;
}
