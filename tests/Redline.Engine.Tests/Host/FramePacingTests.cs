/*
 * Drives a headless host on a simulated clock to check how long the loop makes a frame last and
 * when screen settings reach the window. Each host frame costs the given frameTime, so any time
 * beyond that on host.clock is waiting added by pacing. The tests set the cap or screen request
 * first, call Step, then read the clock, Time or the window.
 */
using Redline.Engine.Host;
using Redline.Engine.Platform;

namespace Redline.Engine.Tests.Host;

public class FramePacingTests
{
    [Theory]
    [InlineData(30, 1.0 / 30)]
    [InlineData(60, 1.0 / 60)]
    [InlineData(120, 1.0 / 120)]
    [InlineData(144, 1.0 / 144)]
    [InlineData(-1, 0.001)]
    public void AnEarlyFrameWaitsForItsShareOfASecondAtTheCap(int cap, double frame)
    {
        // A frame costs 1 ms, less than the shortest share tested (1/144 s, about 6.9 ms), so the
        // rest must be waiting. With a cap of -1 nothing is added and the frame stays 0.001 s.
        using var host = new HeadlessHost(frameTime: 0.001f);
        host.loop.pacesFrames = true;
        Application.targetFrameRate = cap;
        host.Step();
        double start = host.clock.now;
        host.Step(12);
        Assert.Equal(12 * frame, host.clock.now - start, 6);
        Assert.Equal((float)frame, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void ALateFrameStartsAtOnceWithoutCatchingUp()
    {
        using var host = new HeadlessHost(frameTime: 0.001f);
        host.loop.pacesFrames = true;
        Application.targetFrameRate = 60;
        host.Step(2);
        // The extra 50 ms and the frame's own 1 ms make 0.051 s, past the 0.0167 s share, so no
        // wait is added. The following frame still lasts a full 1/60 s instead of being shortened
        // to catch up.
        host.clock.Advance(0.05);
        host.Step();
        Assert.Equal(0.051f, Time.unscaledDeltaTime, 4);
        host.Step();
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 4);
    }

    [Fact]
    public void AnUnpacedLoopNeverWaits()
    {
        using var host = new HeadlessHost(frameTime: 0.001f);
        // pacesFrames is not set here, so the cap has no effect and ten 1 ms frames take 0.01 s.
        Application.targetFrameRate = 30;
        host.Step(10);
        Assert.Equal(0.01, host.clock.now, 6);
    }

    [Fact]
    public void TheScreenAsksTheWindowForVsyncASizeAndFullScreenAtTheNextFrame()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Equal([new Resolution(1280, 720), new Resolution(1600, 900), new Resolution(1920, 1080)], Screen.resolutions);
        Screen.vSync = true;
        Screen.SetResolution(1600, 900, fullScreen: false);
        // Screen.vSync reads back the request at once, while the window keeps its old state until
        // the next Step.
        Assert.True(Screen.vSync);
        Assert.False(host.window.vSync);
        host.Step();
        Assert.Equal((1600, 900, true, false), (host.window.width, host.window.height, host.window.vSync, host.window.fullScreen));
        Assert.Equal((1600, 900), (Screen.width, Screen.height));

        Screen.SetResolution(1920, 1080, fullScreen: true);
        host.Step();
        Assert.True(Screen.fullScreen);
        // Going full screen leaves the window's own width at 1600, though 1920 was asked for.
        Assert.Equal(1600, host.window.width);
    }
}
