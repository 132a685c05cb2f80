using System.Reflection;
using System.Runtime.InteropServices;
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Raylib;

namespace Redline;

/// <summary>Builds what every mode needs: the runtime with its scenes, and the window when one is wanted.</summary>
public static class Launcher
{
    // Kept alive for the whole run: disposing a registration removes its handler.
    private static readonly List<PosixSignalRegistration> SignalHandlers = new();

    /// <param name="consoleLog">False for modes whose output is their result (simulate): the log then goes to its file only.</param>
    /// <param name="batchMode">True when nobody sees or hears the run (simulate): work only seen is left out.</param>
    /// <param name="temporaryData">True when the data folder is thrown away at the end: preferences are written only when asked and at exit.</param>
    public static EngineRuntime CreateRuntime(CommandLine command, string launchMode, bool consoleLog = true, bool batchMode = false, bool temporaryData = false)
    {
        var options = new EngineOptions
        {
            consoleLog = consoleLog,
            batchMode = batchMode,
            autosavePreferences = !temporaryData,
            dataPath = command.dataDir,
            seed = command.seed ?? Environment.TickCount,
            offline = command.offline,
            launchMode = launchMode,
            screenWidth = command.width,
            screenHeight = command.height,
            version = Version(),
            productName = Attribute<AssemblyProductAttribute>()?.Product ?? "Redline",
            companyName = Attribute<AssemblyCompanyAttribute>()?.Company ?? "",
            identifier = typeof(Launcher).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == "ApplicationIdentifier")?.Value ?? "",
        };
        var runtime = new EngineRuntime(options);
        SceneRegistry.RegisterAll(runtime.catalogue);
        QuitOnSignals(runtime);
        return runtime;
    }

    /// <summary>True when the catalogue has the scene; otherwise says which scenes it has.</summary>
    public static bool KnowsScene(EngineRuntime runtime, string scene, TextWriter errors)
    {
        if (runtime.catalogue.Contains(scene)) return true;
        errors.WriteLine($"redline: no scene named '{scene}'; known: {string.Join(", ", runtime.catalogue.names)}");
        return false;
    }

    static T? Attribute<T>() where T : Attribute => typeof(Launcher).Assembly.GetCustomAttribute<T>();

    static string Version()
    {
        var assembly = typeof(Launcher).Assembly;
        var informational = Attribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // The SDK appends "+commit"; players see the plain version.
        return informational?.Split('+')[0] ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <summary>Ctrl+C or a stop request ends the loop like closing the window, so preferences and logs are written.</summary>
    static void QuitOnSignals(EngineRuntime runtime)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            SignalHandlers.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                runtime.RequestQuit();
            }));
        }
    }

    /// <summary>The window backend, opened; null when no window could be opened (the reason is logged).</summary>
    public static RaylibBackend? OpenWindow(EngineRuntime runtime, CommandLine command, bool vsync)
    {
        var backend = new RaylibBackend(new RaylibOptions { title = runtime.options.productName, width = command.width, height = command.height, fullScreen = command.fullScreen, vsync = vsync }, runtime.dataFolder.path);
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
