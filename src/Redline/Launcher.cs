using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Raylib;

namespace Redline;

/// <summary>Builds what every mode needs: the runtime with its scenes, and the window when one is wanted.</summary>
public static class Launcher
{
    public static EngineRuntime CreateRuntime(CommandLine command, string launchMode)
    {
        var options = new EngineOptions
        {
            dataPath = command.dataDir,
            seed = command.seed ?? Environment.TickCount,
            offline = command.offline,
            launchMode = launchMode,
            screenWidth = command.width,
            screenHeight = command.height,
        };
        var runtime = new EngineRuntime(options);
        SceneRegistry.RegisterAll(runtime.catalogue);
        return runtime;
    }

    /// <summary>The window backend, opened; null when no window could be opened (the reason is logged).</summary>
    public static RaylibBackend? OpenWindow(EngineRuntime runtime, CommandLine command, bool vsync)
    {
        var backend = new RaylibBackend(new RaylibOptions { width = command.width, height = command.height, fullScreen = command.fullScreen, vsync = vsync }, runtime.dataFolder.path);
        // Other layers' window parts (overlays, audio and font services) join here, before the window opens.
        backend.services.Add(new RaylibAudioOutput());
        backend.overlays.Add(new RaylibUiOverlay(backend.resources));
        if (backend.Open()) return backend;
        backend.Dispose();
        return null;
    }

    /// <summary>A loop with no window: real time, nothing drawn.</summary>
    public static Backend Headless(CommandLine command) => new()
    {
        clock = new StopwatchClock(),
        window = new HeadlessWindow(command.width, command.height),
        input = new ScriptedInput(),
        renderer = new NullRenderer(),
    };
}
