using Redline.Engine;
using Redline.Engine.Platform;

namespace Redline.Game.Framework.Consent;

/// <summary>Kept for the whole run: on a report of critically low memory it lets go of everything unreferenced.</summary>
public sealed class LowMemoryCheck : Behaviour
{
    private sealed class Flag
    {
        public bool low;
        public LowMemoryCheck? watcher;
    }

    private static Flag flag => RunScoped<Flag>.GetOrCreate(static () => new Flag());

    /// <summary>Set on the first critical memory report of the run.</summary>
    public static bool isMemoryLow => flag.low;

    /// <summary>Whether a watcher of this run is alive.</summary>
    public static bool watching => flag.watcher is { } watcher && watcher;

    protected override void Awake()
    {
        flag.watcher = this;
        DontDestroyOnLoad(gameObject);
        Application.memoryUsageChanged += OnMemoryUsageChanged;
    }

    protected override void OnDestroy() => Application.memoryUsageChanged -= OnMemoryUsageChanged;

    private void OnMemoryUsageChanged(ApplicationMemoryUsage usage)
    {
        if (usage != ApplicationMemoryUsage.Critical) return;
        flag.low = true;
        // Unreferenced meshes, textures and clips are ordinary objects here: a full collection frees them,
        // and the window's resource cache drops their copies on the graphics card when they go unused.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Log.Info("Memory Critically Low");
    }
}
