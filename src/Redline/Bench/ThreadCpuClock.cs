using System.Runtime.InteropServices;

namespace Redline.Bench;

/// <summary>
/// The processor time of the calling thread, where the system tells it (Linux): the part of a frame
/// the main thread works (the game, the engine, the driver's command building), whatever the
/// software rasterizer's threads do beside it and however long the thread waits for a core.
/// </summary>
static class ThreadCpuClock
{
    const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeValue
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeValue time);

    public static bool available { get; } = OperatingSystem.IsLinux() && Probe();

    static bool Probe()
    {
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Milliseconds of processor time this thread has used; 0 where it is not known.</summary>
    public static double milliseconds => available && ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.seconds * 1e3 + t.nanoseconds * 1e-6 : 0.0;
}
