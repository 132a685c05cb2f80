namespace Redline.Engine;

/// <summary>The runtime's clocks; the loop advances them, <see cref="Time"/> reads them.</summary>
internal sealed class TimeState(DateTime startedAt)
{
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float maximumDeltaTime = 1f / 3f;
    public int maximumFixedStepsPerFrame = 8;

    public float deltaTime;
    public float unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public double fixedTime;
    public double realtimeSinceStartup;
    public int frameCount;
    public bool inFixedTimeStep;
    /// <summary>The local wall clock when the runtime started; real time since then moves it on.</summary>
    public readonly DateTime startedAt = startedAt;
    public double fixedAccumulator;

    /// <summary>
    /// True once a clock reading has reached a moment. Frame lengths are floats, so fifty frames of
    /// 0.02 s add up to a hair under 1 s; a wait for 1 s must still end in the fiftieth frame.
    /// </summary>
    public static bool HasReached(double now, double end) => now >= end - 1e-6 * Math.Max(1.0, Math.Abs(end));

    /// <summary>
    /// Called when a frame needed more fixed steps than it may run: game time gives back what the steps
    /// did not simulate, so time never runs ahead of the physics.
    /// </summary>
    public void DropFixedBacklog()
    {
        time -= fixedAccumulator;
        deltaTime = Math.Max(0f, deltaTime - (float)fixedAccumulator);
        fixedAccumulator = 0;
    }

    public void BeginFrame(double realNow, double realDelta)
    {
        realtimeSinceStartup = realNow;
        float delta = (float)Math.Min(Math.Max(realDelta, 0.0), maximumDeltaTime);
        unscaledDeltaTime = delta;
        deltaTime = delta * timeScale;
        unscaledTime += delta;
        time += deltaTime;
        fixedAccumulator += deltaTime;
        frameCount++;
    }
}
