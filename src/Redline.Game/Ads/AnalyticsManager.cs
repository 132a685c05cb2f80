using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// The thin wrapper over the analytics service: it checks the service's dependencies once, then logs each
/// event 0.6 s (real time) after it was asked for, and only once the service is ready; nothing is queued.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private sealed class RunState
    {
        public AnalyticsManager? instance;
        public bool isReady;
    }

    private static RunState State => RunScoped<RunState>.GetOrCreate(static () => new RunState());

    /// <summary>The first wrapper created in this run.</summary>
    public static AnalyticsManager? instance => State.instance is { } manager && manager ? manager : null;

    /// <summary>The service's dependencies were confirmed; events are delivered only while set.</summary>
    public static bool isReady => State.isReady;

    public static readonly WaitForSecondsRealtime wait = new(0.6f);

    /// <summary>The service events go to; the local file-based one unless a scene sets another.</summary>
    [NonSerialized] public IAnalyticsService? service;

    [NonSerialized] private Task<DependencyStatus>? _dependencyCheck;

    protected override void Awake()
    {
        if (instance is null) State.instance = this;
        DontDestroyOnLoad(gameObject);
        service ??= new LocalAnalyticsService(Application.persistentDataPath);
    }

    protected override void Start()
    {
        if (State.instance != this) return;
        _dependencyCheck = service!.CheckAndFixDependenciesAsync();
        CompleteDependencyCheck();
    }

    protected override void Update()
    {
        if (_dependencyCheck is not null) CompleteDependencyCheck();
    }

    // The check may finish on a worker; its outcome is taken up on the main thread, the first frame after.
    private void CompleteDependencyCheck()
    {
        if (_dependencyCheck is not { IsCompleted: true } check) return;
        _dependencyCheck = null;
        DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        service!.SetAnalyticsCollectionEnabled(true);
        State.isReady = true;
    }

    /// <summary>Logs an event with one text parameter after the delay, if the service is ready by then.</summary>
    public static void Event(string name, string parameterName, string parameterValue)
    {
        AnalyticsManager? manager = instance;
        if (manager is null)
        {
            Log.Warning($"Analytics event {name} dropped: there is no AnalyticsManager.");
            return;
        }
        manager.StartCoroutine(manager.Deliver(name, parameterName, parameterValue));
    }

    /// <summary>An event named after the current track: <paramref name="prefix"/> + the stored "TrackIndex" + 1.</summary>
    public static void TrackEvent(string prefix, string value)
    {
        string name = prefix + (PlayerPrefs.GetInt("TrackIndex") + 1);
        Event(name, name, value);
    }

    public static void SetUserProperty(string name, string property)
    {
        if (isReady) instance?.service?.SetUserProperty(name, property);
    }

    private IEnumerator Deliver(string name, string parameterName, string parameterValue)
    {
        yield return wait;
        if (isReady) service?.LogEvent(name, parameterName, parameterValue);
    }
}
