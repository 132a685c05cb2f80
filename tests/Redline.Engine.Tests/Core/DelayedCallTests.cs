/*
 * Checks calls scheduled by method name: one-off and repeating, cancelled, held up by a zero time
 * scale, and refused for an unknown name. Each test steps a headless host past the due times and
 * counts the probe's ticks.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class DelayedCallTests
{
    [Fact]
    public void InvokeCallsTheNamedMethodAfterTheDelay()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Tick), 0.5f);
        Assert.True(probe.IsInvoking(nameof(Probe.Tick)));
        host.StepSeconds(0.4f);
        Assert.Equal(0, probe.ticks);
        // The steps add up: 0.4 s is short of the 0.5 s delay and 0.6 s is past it.
        host.StepSeconds(0.2f);
        Assert.Equal(1, probe.ticks);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void InvokeRepeatingRepeatsUntilCancelled()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.25f);
        host.StepSeconds(1.0f);
        // Calls fall due at 0.1, 0.35, 0.6 and 0.85 s; the next, at 1.1 s, lies outside the first
        // second.
        Assert.Equal(4, probe.ticks);
        probe.CancelInvoke(nameof(Probe.Tick));
        host.StepSeconds(1f);
        Assert.Equal(4, probe.ticks);
    }

    [Fact]
    public void DelayedCallsWaitWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Tick), 0.1f);
        // Delays count scaled time, so a full second of stepping doesn't bring the call any
        // nearer.
        Time.timeScale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(0, probe.ticks);
    }

    [Fact]
    public void AnUnknownMethodNameIsReportedAndNothingIsScheduled()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        // The name is checked when Invoke is called: the error is logged without a frame being
        // run.
        probe.Invoke("NoSuchMethod", 0f);
        Assert.False(probe.IsInvoking());
        Assert.True(host.log.Contains(LogLevel.Error, "NoSuchMethod"));
    }
}
