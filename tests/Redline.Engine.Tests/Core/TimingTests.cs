/*
 * Pins down the exact frame in which waits, delayed calls and delayed destruction end, and how far
 * game time may advance in one frame. At a frame length of 0.02 s, one second is 50 frames, so a
 * wait that ended a frame early or late shows up as a wrong count. Each test runs one frame first
 * and measures from there.
 */
using System.Collections;
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

/// When timed things end, counted in frames of a fixed length.
public class TimingTests
{
    [Fact]
    public void ACountdownOfThreeOneSecondWaitsReleasesAtThreeSeconds()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var probe = new GameObject("a").AddComponent<Probe>();
        host.Step();
        int startFrame = Time.frameCount;
        double startTime = Time.timeAsDouble;
        var resumed = new List<(int frames, double seconds)>();
        probe.StartCoroutine(Countdown());
        host.Step(160);
        // The waits follow one another without losing a frame between them. The 160 steps leave
        // ten to spare after the last.
        Assert.Equal([50, 100, 150], resumed.Select(r => r.frames));
        Assert.Equal(3.0, resumed[^1].seconds, 4);

        IEnumerator Countdown()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return new WaitForSeconds(1f);
                resumed.Add((Time.frameCount - startFrame, Time.timeAsDouble - startTime));
            }
        }
    }

    [Fact]
    public void DelayedCallsDestroysAndRealTimeWaitsEndInTheFrameThatReachesTheirTime()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var probe = new GameObject("a").AddComponent<Probe>();
        var doomed = new GameObject("doomed");
        host.Step();
        int realFrame = -1;
        probe.Invoke(nameof(Probe.Tick), 1f);
        EngineObject.Destroy(doomed, 1f);
        probe.StartCoroutine(RealWait());
        // 49 frames make 0.98 s, just short of the second; the single step after this reaches it.
        host.Step(49);
        Assert.Equal(0, probe.ticks);
        Assert.True(doomed);
        host.Step();
        Assert.Equal(1, probe.ticks);
        Assert.False(doomed);
        // The first step made the frame count 1, and the wait ends 50 frames later.
        Assert.Equal(51, realFrame);

        IEnumerator RealWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            realFrame = Time.frameCount;
        }
    }

    [Fact]
    public void GameTimeIsCappedWithTheFixedStepsSoItNeverRunsAheadOfPhysics()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var probe = new GameObject("a").AddComponent<Probe>();
        host.Step();
        // Each frame now asks for 20/60 s, about 0.33 s or more than 16 fixed steps of 0.02 s.
        // Only 8 are run, so game time may advance by just 0.16 s.
        Time.timeScale = 20f;
        double before = Time.timeAsDouble;
        int fixedBefore = probe.fixedUpdates;
        float deltas = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            deltas += Time.deltaTime;
            Assert.Equal(Time.fixedTime, Time.time, 4);
        }
        Assert.Equal(30 * 8, probe.fixedUpdates - fixedBefore);
        // The deltas must add up to the time that really passed, so the cap has to show in
        // deltaTime as well.
        Assert.Equal(Time.timeAsDouble - before, deltas, 3);
    }
}
