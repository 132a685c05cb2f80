namespace Redline.Engine;

/// <summary>How a runtime is started: where its data lives and what the command line asked for.</summary>
public sealed record EngineOptions
{
    /// <summary>The data folder; null means the user's default (XDG) folder.</summary>
    public string? dataPath { get; init; }

    /// <summary>The assets folder; null means the one beside the executable (or the nearest one above the working folder).</summary>
    public string? assetsPath { get; init; }

    public int seed { get; init; } = Environment.TickCount;
    public bool offline { get; init; }

    /// <summary>"play", "screenshot", "bench", "simulate" or "test".</summary>
    public string launchMode { get; init; } = "play";

    /// <summary>
    /// Nobody sees or hears this run (simulate, the headless race bench): work whose only use is to be seen
    /// (posing riders, particles, laying out the UI) is left out. Nothing a later frame or the game reads changes.
    /// </summary>
    public bool batchMode { get; init; }

    /// <summary>
    /// Preferences write themselves a moment after each change, so a crash loses little. A run whose data
    /// folder is thrown away at its end turns this off: each write waits for the disk, mid-race.
    /// </summary>
    public bool autosavePreferences { get; init; } = true;

    public int screenWidth { get; init; } = 1280;
    public int screenHeight { get; init; } = 720;

    /// <summary>Write log lines to the console as well as the log file.</summary>
    public bool consoleLog { get; init; } = true;

    /// <summary>Write the log file in the data folder.</summary>
    public bool fileLog { get; init; } = true;

    public string version { get; init; } = "0.1.0";

    /// <summary>
    /// Builder steps an asynchronous scene load runs per frame, so a headless run (simulate) loads in the
    /// same frames on every machine. 0 chooses by the clock: one step a frame under a manual clock, as
    /// much as fits in a few milliseconds on a real one (the window).
    /// </summary>
    public int sceneLoadStepsPerFrame { get; init; }

    /// <summary>
    /// The local date and time <see cref="Time.localNow"/> reads at start; null is the device's clock. Tests
    /// of calendars and timers set it, then step the manual clock across hours or days.
    /// </summary>
    public DateTime? localClockStart { get; init; }

    /// <summary>
    /// Working set in bytes at which memory use counts as critical (<see cref="Platform.Application.memoryUsageChanged"/>);
    /// 0 is three quarters of the memory the process may use.
    /// </summary>
    public long memoryCriticalBytes { get; init; }

    /// <summary>The product's name, maker and store identifier: the executable's configuration sets them.</summary>
    public string productName { get; init; } = "Untitled";

    public string companyName { get; init; } = "";

    /// <summary>The application identifier the store knows the game by (e.g. "com.example.game").</summary>
    public string identifier { get; init; } = "";
}
