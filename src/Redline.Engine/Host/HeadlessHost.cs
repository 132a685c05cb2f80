using Redline.Engine.Platform;

namespace Redline.Engine.Host;

/// <summary>
/// A runtime on a manual clock with scripted input and no drawing: build a scene, step frames or
/// seconds, assert. Without a data folder in its options it uses a fresh temporary one, removed on dispose,
/// so a test never touches the player's own preferences.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataPath;

    public HeadlessHost(EngineOptions? options = null, float frameTime = 1f / 60f)
    {
        options ??= new EngineOptions { launchMode = "test", consoleLog = false, seed = 12345 };
        if (options.dataPath is null)
        {
            _ownedDataPath = Path.Combine(Path.GetTempPath(), "redline-test-" + Guid.NewGuid().ToString("N"));
            options = options with { dataPath = _ownedDataPath };
        }
        this.frameTime = frameTime;
        runtime = new EngineRuntime(options);
        window = new HeadlessWindow(options.screenWidth, options.screenHeight);
        loop = new GameLoop(runtime, new Backend { clock = clock, window = window, input = input, renderer = renderer });
    }

    public EngineRuntime runtime { get; }
    public GameLoop loop { get; }
    public ManualClock clock { get; } = new();
    public ScriptedInput input { get; } = new();
    public HeadlessWindow window { get; }
    public NullRenderer renderer { get; } = new();

    /// <summary>Real seconds each frame advances the clock.</summary>
    public float frameTime { get; set; }

    public LogBook log => runtime.log;

    public void Register(string sceneName, Action build) => runtime.catalogue.Register(sceneName, build);

    /// <summary>Replaces the active scene at once (objects wake now; they start on the next frame).</summary>
    public void LoadScene(string sceneName)
    {
        runtime.MakeCurrent();
        runtime.scenes.LoadNow(sceneName);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(frameTime);
            loop.RunFrame();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / frameTime - 1e-4));

    /// <summary>Steps until the condition holds (checked after each frame); false if it did not within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / frameTime);
        for (int i = 0; i < frames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    public void SetFocus(bool focused) => window.isFocused = focused;

    /// <summary>What the game reads as the device's network from now on (a test's connection dropping or coming back).</summary>
    public void SetNetwork(NetworkReachability reachability) => runtime.application.simulatedReachability = reachability;

    public void Dispose()
    {
        loop.Shutdown();
        if (_ownedDataPath is null) return;
        try
        {
            Directory.Delete(_ownedDataPath, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder is not worth failing a test run for.
        }
    }
}
