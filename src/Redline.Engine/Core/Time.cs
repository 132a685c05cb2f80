namespace Redline.Engine;

/// <summary>Frame and game time of the current runtime. Inside a fixed step, time and deltaTime are the fixed clock's.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.time;

    public static float deltaTime => State.inFixedTimeStep ? State.fixedDeltaTime : State.deltaTime;
    public static float unscaledDeltaTime => State.inFixedTimeStep ? State.fixedDeltaTime : State.unscaledDeltaTime;
    public static float smoothDeltaTime => deltaTime;
    public static float time => (float)(State.inFixedTimeStep ? State.fixedTime : State.time);
    public static double timeAsDouble => State.inFixedTimeStep ? State.fixedTime : State.time;
    public static float unscaledTime => (float)State.unscaledTime;
    public static float fixedTime => (float)State.fixedTime;
    public static float realtimeSinceStartup => (float)State.realtimeSinceStartup;
    public static int frameCount => State.frameCount;

    /// <summary>
    /// The device's local date and time, moving with the runtime's real clock: a manual clock moves it
    /// too, so a test of "45 seconds after the last ad" steps frames instead of sleeping.
    /// </summary>
    public static DateTime localNow => State.startedAt.AddSeconds(State.realtimeSinceStartup);
    public static bool inFixedTimeStep => State.inFixedTimeStep;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = Math.Max(0.0001f, value);
    }

    public static float fixedUnscaledDeltaTime => State.fixedDeltaTime;

    /// <summary>Scale of game time; 0 pauses fixed steps, game-time waits and delayed calls.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = Math.Clamp(value, 0f, 100f);
    }

    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        set => State.maximumDeltaTime = Math.Max(State.fixedDeltaTime, value);
    }
}
