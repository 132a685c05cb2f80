/*
 * Checks the frame-rate overlay: the colour of its figure, the smoothing of its frame time, and
 * the key that hides and shows it. Hosts with a fixed frame time make the rate exact, and the
 * overlay writes its text into a label on its own object.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class EasyFramerateCounterTests
{
    /// <summary>
    /// Needs a running host, as it creates scene objects. withFacts turns on both the PC and the
    /// quality lines; without it the label holds just the FPS figure.
    /// </summary>
    private static EasyFramerateCounter Overlay(bool withFacts = false)
    {
        var label = new GameObject("Frame Rate").AddComponent<Text>();
        var overlay = label.gameObject.AddComponent<EasyFramerateCounter>();
        (overlay.PcSpecs, overlay.QualitySpecs, overlay.FramerateCounterText) = (withFacts, withFacts, label);
        overlay.keyCode = KeyCode.F3;
        return overlay;
    }

    [Theory]
    [InlineData(60, "FPS: <color=#37e801>60</color>")]
    [InlineData(45, "FPS: <color=#37e801>45</color>")]
    [InlineData(30, "FPS: <color=#e8da01>30</color>")]
    [InlineData(25, "FPS: <color=#e8da01>25</color>")]
    [InlineData(20, "FPS: <color=#e80101>20</color>")]
    public void ASteadyFrameRateReadsInItsColour(int fps, string text)
    {
        using var host = new HeadlessHost(frameTime: 1f / fps);
        EasyFramerateCounter overlay = Overlay();
        // The shown rate is smoothed, so it needs many frames to settle on the host's.
        host.Step(300);
        Assert.Equal(text, overlay.FramerateCounterText!.text);
    }

    [Fact]
    public void TheFrameTimeIsSmoothedATenthOfTheWayEachFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        EasyFramerateCounter overlay = Overlay();
        host.Step(2);
        // Sets a known start: the next frame moves it a tenth of the way to 0.02, so 0.01 + 0.1 ×
        // 0.01 = 0.011.
        overlay.deltaTime = 0.01f;
        host.Step();
        Assert.Equal(0.011f, overlay.deltaTime, 5);
    }

    [Fact]
    public void TheKeyHidesTheOverlayAndShowsItAgainWithTheSpecifications()
    {
        using var host = new HeadlessHost(new EngineOptions { screenWidth = 1280, screenHeight = 720 });
        EasyFramerateCounter overlay = Overlay(withFacts: true);
        host.Step(5);
        Text label = overlay.FramerateCounterText!;
        Assert.StartsWith("CPU: " + SystemInfo.processorType + " " + Environment.ProcessorCount + " cores \nRAM: ", label.text);
        Assert.Contains(" MB\nGPU: none VRAM :0\n\nQuality Settings: High\nDisplay: 1280 x 720\n\nFPS: ", label.text);
        host.input.Hold(KeyCode.F3);
        host.Step();
        host.input.Release(KeyCode.F3);
        host.Step();
        Assert.Equal((false, ""), (overlay.visible, label.text));
        // More frames must not write the text back while the overlay is hidden.
        host.Step(3);
        Assert.Equal("", label.text);
        host.input.Tap(KeyCode.F3);
        host.Step(3);
        Assert.True(overlay.visible);
        Assert.StartsWith("CPU: ", label.text);
    }
}
