namespace Redline.Engine;

/// <summary>The runtime's clocks; the loop advances them, <see cref="Time"/> reads them.</summary>
internal sealed class TimeState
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
    public readonly DateTime startedAt = DateTime.Now;
    public double fixedAccumulator;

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
