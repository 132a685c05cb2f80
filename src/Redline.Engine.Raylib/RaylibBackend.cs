using Raylib_cs;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// The window backend: opens the window, then its services (audio, fonts), and builds the
/// <see cref="Backend"/> the loop runs on. Overlays draw over the scene in list order; add them
/// (the UI canvas pass, ...) before or after <see cref="Open"/>. F11 toggles full screen, F12
/// writes a screenshot into the data folder (raylib's own is off: see <see cref="RaylibHooks"/>).
/// </summary>
public sealed class RaylibBackend : IDisposable
{
    readonly RaylibOptions _options;
    readonly string _dataPath;
    bool _open;

    public RaylibBackend(RaylibOptions options, string dataPath)
    {
        _options = options;
        _dataPath = dataPath;
    }

    /// <summary>Drawn after the cameras, in order.</summary>
    public List<IRaylibOverlay> overlays { get; } = [];

    /// <summary>Opened after the window, closed (in reverse) before it.</summary>
    public List<IRaylibService> services { get; } = [];

    public RaylibResources resources { get; } = new();
    public RaylibRenderer renderer { get; private set; } = null!;
    public RaylibWindow window { get; } = new();
    public RaylibInputSource input { get; } = new();
    public RaylibClock clock { get; } = new();

    /// <summary>The graphics device, known once the window is open.</summary>
    public GraphicsFacts graphics { get; private set; } = GraphicsFacts.None;

    /// <summary>The sound device; the audio service replaces the silent one when it opens.</summary>
    public Audio.IAudioOutput audio { get; set; } = new Audio.SilentAudioOutput();

    /// <summary>Opens the window; false (after logging why) when there is no display to open it on.</summary>
    public bool Open()
    {
        using var probe = DisplayProbe.Connect();
        if (probe.problem is { } problem)
        {
            Log.Error($"Cannot open the game window: {problem}");
            return false;
        }
        RaylibHooks.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (_options.vsync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(_options.width, _options.height, _options.title);
        if (!IsWindowReady())
        {
            Log.Error("Cannot open the game window: the display offers no OpenGL 3.3");
            return false;
        }
        _open = true;
        SetExitKey(KeyboardKey.Null);
        if (_options.fullScreen) window.fullScreen = true;

        graphics = GraphicsProbe.Read();
        Log.Info($"Graphics: {graphics.deviceName} ({graphics.deviceVendor}, {graphics.deviceVersion})");
        renderer = new RaylibRenderer(resources, overlays);
        overlays.Add(new DebugOverlayPass(renderer));
        renderer.screenshotTaken += path =>
        {
            if (path != null) Log.Info($"Screenshot saved to {path}");
            else Log.Warning("Screenshot could not be saved");
        };
        input.windowKeyPressed += OnWindowKey;
        foreach (var service in services) service.Open(this);
        return true;
    }

    /// <summary>The loop's view of this backend; services get their per-frame call just before drawing.</summary>
    public Backend CreateBackend() => new()
    {
        clock = clock,
        window = window,
        input = input,
        renderer = new ServicedRenderer(this),
        audio = audio,
        graphics = graphics,
        pacesFrames = _options.vsync,
    };

    void OnWindowKey(KeyCode key)
    {
        if (key == KeyCode.F11) window.fullScreen = !window.fullScreen;
        else renderer.RequestScreenshot(Path.Combine(_dataPath, $"redline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        for (var i = services.Count - 1; i >= 0; i--) services[i].Close();
        renderer.Dispose();
        resources.Dispose();
        window.Dispose();
        CloseWindow();
    }

    sealed class ServicedRenderer(RaylibBackend backend) : IRenderer
    {
        public void Render(EngineRuntime runtime)
        {
            foreach (var service in backend.services) service.Frame(runtime);
            backend.renderer.Render(runtime);
        }
    }
}
