using Microsoft.Win32.SafeHandles;

namespace Redline.Engine.Platform;

/// <summary>
/// Reads the process's working set once a second of real time and reports when its usage level (against
/// the critical threshold) changes. On Linux it reads /proc/self/statm through one open handle into a
/// fixed buffer, so the check allocates nothing.
/// </summary>
internal sealed class MemoryWatch : IDisposable
{
    private const double IntervalSeconds = 1.0;
    /// <summary>The budget when none is configured: this share of the memory the process may use.</summary>
    private const double DefaultShareOfAvailable = 0.75;

    private readonly byte[] _statm = new byte[128];
    private SafeFileHandle? _statmHandle;
    private bool _statmTried;
    private double _nextCheck;

    public MemoryWatch(long criticalBytes) =>
        this.criticalBytes = criticalBytes > 0 ? criticalBytes : (long)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes * DefaultShareOfAvailable);

    public long criticalBytes { get; }

    public ApplicationMemoryUsage usage { get; private set; } = ApplicationMemoryUsage.Unknown;

    public long lastWorkingSet { get; private set; }

    public event Action<ApplicationMemoryUsage>? usageChanged;

    public void Tick(double realNow)
    {
        if (realNow < _nextCheck) return;
        _nextCheck = realNow + IntervalSeconds;
        lastWorkingSet = WorkingSet();
        ApplicationMemoryUsage level = LevelOf(lastWorkingSet);
        if (level == usage) return;
        usage = level;
        if (level == ApplicationMemoryUsage.Critical) Log.Warning($"Memory use is critical: {lastWorkingSet / (1024 * 1024)} MB in use, the limit is {criticalBytes / (1024 * 1024)} MB");
        Raise(level);
    }

    private ApplicationMemoryUsage LevelOf(long bytes) =>
        bytes >= criticalBytes ? ApplicationMemoryUsage.Critical
        : bytes >= criticalBytes * 0.8 ? ApplicationMemoryUsage.High
        : bytes >= criticalBytes * 0.5 ? ApplicationMemoryUsage.Medium
        : ApplicationMemoryUsage.Low;

    private void Raise(ApplicationMemoryUsage level)
    {
        if (usageChanged is null) return;
        // One listener that throws must not keep the others from hearing.
        foreach (Delegate listener in usageChanged.GetInvocationList())
        {
            try
            {
                ((Action<ApplicationMemoryUsage>)listener)(level);
            }
            catch (Exception e)
            {
                Log.Exception(e, "A memory usage listener");
            }
        }
    }

    private long WorkingSet()
    {
        if (!_statmTried)
        {
            _statmTried = true;
            try
            {
                if (OperatingSystem.IsLinux()) _statmHandle = File.OpenHandle("/proc/self/statm");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _statmHandle = null;
            }
        }
        if (_statmHandle is null) return Environment.WorkingSet;
        int length;
        try
        {
            length = RandomAccess.Read(_statmHandle, _statm, 0);
        }
        catch (IOException)
        {
            _statmHandle.Dispose();
            _statmHandle = null;
            return Environment.WorkingSet;
        }
        // "size resident shared ...", in pages: the second number is the working set.
        int i = 0;
        while (i < length && _statm[i] != ' ') i++;
        long pages = 0;
        for (i++; i < length && _statm[i] is >= (byte)'0' and <= (byte)'9'; i++) pages = pages * 10 + (_statm[i] - '0');
        return pages * Environment.SystemPageSize;
    }

    public void Dispose() => _statmHandle?.Dispose();
}
