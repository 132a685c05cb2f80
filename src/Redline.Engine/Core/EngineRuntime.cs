using Redline.Engine.Platform;

namespace Redline.Engine;

/// <summary>
/// One running game: its scenes, objects, clocks, routines, random numbers, preferences, input,
/// layers and subsystems. The engine's static facades (Time, Input, SceneManager...) read the runtime
/// that is current on the calling thread, so tests can run several side by side; nothing one runtime
/// holds is seen by another.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic] private static EngineRuntime? _current;

    private readonly Dictionary<Type, IEngineSystem> _systemsByType = new();
    // Replaced, never changed in place, so a pass over the systems is not disturbed by one created during it.
    private IEngineSystem[] _systems = [];
    // The runtime that was current when this one was made; current again when this one is disposed.
    private readonly EngineRuntime? _previous;
    private int _lastInstanceId;
    private bool _disposed;

    public EngineRuntime(EngineOptions options)
    {
        this.options = options;
        _previous = _current;
        _current = this;
        layers = new LayerNames();
        dataFolder = new DataFolder(options.dataPath);
        log = new LogBook(options.consoleLog, options.fileLog ? dataFolder.path : null);
        random = new RandomSource(options.seed);
        time = new TimeState(options.localClockStart ?? DateTime.Now);
        screen = new ScreenState { width = options.screenWidth, height = options.screenHeight };
        lifecycle = new LifecycleDispatcher(this);
        destroyer = new Destroyer(this);
        routines = new RoutineScheduler(this);
        delayedCalls = new DelayedCallScheduler(this);
        scenes = new SceneSet(this);
        input = new InputState();
        application = new ApplicationState(options);
        resources = new ResourceStore(options.assetsPath);
        prefs = new PreferenceStore(Path.Combine(dataFolder.path, PreferenceStore.FileName));
    }

    public static EngineRuntime Current =>
        _current ?? throw new InvalidOperationException("No engine runtime is current on this thread; create one first");

    internal static EngineRuntime? CurrentOrNull => _current;

    /// <summary>Whether a runtime is current on this thread (code that also runs outside one can fall back).</summary>
    public static bool isCurrent => _current is not null;

    public EngineOptions options { get; }
    public LogBook log { get; }
    public RandomSource random { get; }
    public DataFolder dataFolder { get; }
    public SceneCatalogue catalogue => scenes.catalogue;

    internal TimeState time { get; }
    internal ScreenState screen { get; }
    internal LifecycleDispatcher lifecycle { get; }
    internal Destroyer destroyer { get; }
    internal RoutineScheduler routines { get; }
    internal DelayedCallScheduler delayedCalls { get; }
    internal SceneSet scenes { get; }
    internal InputState input { get; }
    internal ApplicationState application { get; }
    internal ResourceStore resources { get; }
    internal PreferenceStore prefs { get; }

    /// <summary>The layer names of this runtime (see <see cref="Layers"/>).</summary>
    public LayerNames layers { get; }

    /// <summary>The runtime's systems in their declared order (<see cref="IEngineSystem.order"/>).</summary>
    public IReadOnlyList<IEngineSystem> systems => _systems;

    internal IEngineSystem[] systemsInOrder => _systems;

    /// <summary>Instance ids count up per runtime, so they follow creation order and repeat from run to run.</summary>
    internal int NextInstanceId() => ++_lastInstanceId;

    /// <summary>Asks the loop to end after the current frame; safe to call from any thread (a signal handler).</summary>
    public void RequestQuit() => application.quitRequested = true;

    /// <summary>Makes this runtime the one the engine's statics use on this thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>The runtime's subsystem of this type, created on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out IEngineSystem? existing)) return (T)existing;
        var system = new T();
        _systemsByType[typeof(T)] = system;
        var ordered = new List<IEngineSystem>(_systems) { system };
        ordered.Sort(static (a, b) =>
        {
            int byOrder = a.order.CompareTo(b.order);
            return byOrder != 0 ? byOrder : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName);
        });
        _systems = ordered.ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : class, IEngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out IEngineSystem? existing) ? (T)existing : null;

    internal void NotifySceneUnloaded(Scene scene)
    {
        foreach (IEngineSystem system in _systems)
        {
            try
            {
                system.SceneUnloaded(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{system.GetType().Name}.SceneUnloaded");
            }
        }
    }

    /// <summary>Tears everything down: objects are destroyed, systems shut down, preferences written, the log closed.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        MakeCurrent();
        try
        {
            scenes.UnloadAll();
            foreach (IEngineSystem system in _systems)
            {
                try
                {
                    system.Shutdown();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{system.GetType().Name}.Shutdown");
                }
            }
        }
        finally
        {
            // Whatever failed above, the preferences are still written.
            try
            {
                prefs.SaveAtExit();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Saving preferences at exit");
            }
            application.memory.Dispose();
            log.Dispose();
            if (_current == this) _current = _previous is { _disposed: false } ? _previous : null;
        }
    }
}
