/*
 * Checks the static UI helpers: the realtime countdown, the child search, the angle between two
 * points and the fading message. Countdowns and messages run over frames, so their tests step a
 * host by set times and read the label in between. A countdown takes a start time and a length in
 * minutes, so the tests place the start in the past to choose how much is left.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class HelperTests
{
    /// <summary>
    /// An empty behaviour, there only to carry the countdown.
    /// </summary>
    private sealed class Runner : Behaviour { }

    [Fact]
    public void ARealtimeCountdownUsesTheWholeMinutesAndWritesHoursMinutesSeconds()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var label = new GameObject("Label").AddComponent<Text>();
        var runner = new GameObject("Runner").AddComponent<Runner>();
        // 24.9 counts as 24 whole minutes; 10 have passed, which leaves 14 minutes or 840 seconds.
        // The label already reads one second less.
        Helper.StartRealtimeCountdown(runner, Time.localNow.AddMinutes(-10), 24.9f, "Next reward in {0}", label, null);
        Assert.Equal("Next reward in 0:13:59", label.text);
        Assert.True(host.log.Contains(LogLevel.Info, "840 total seconds..."));
        // Game time stands still from here, so the two seconds that still come off the label show
        // that the countdown ignores the time scale.
        Time.timeScale = 0;
        host.StepSeconds(2.05f);
        Assert.Equal("Next reward in 0:13:57", label.text);
    }

    [Fact]
    public void ACountdownAlreadyOverEndsAtOnceAndLeavesTheText()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("Label").AddComponent<Text>();
        label.text = "before";
        bool ended = false;
        // A start 3 hours ago with a length of 60 minutes is long over. The end is called before
        // the method returns, as no frame is stepped before the check.
        Helper.StartRealtimeCountdown(new GameObject("Runner").AddComponent<Runner>(), Time.localNow.AddHours(-3), 60, "{0}", label, () => ended = true);
        Assert.True(ended);
        Assert.Equal("before", label.text);
    }

    [Fact]
    public void ACountdownRunsOutAndCallsItsEnd()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var label = new GameObject("Label").AddComponent<Text>();
        bool ended = false;
        // 57 of 60 seconds have passed, so 3 are left: still running after 2.5 s and over by 3.5
        // s.
        Helper.StartRealtimeCountdown(new GameObject("Runner").AddComponent<Runner>(), Time.localNow.AddSeconds(-57), 1, "{0}", label, () => ended = true);
        host.StepSeconds(2.5f);
        Assert.False(ended);
        host.StepSeconds(1);
        Assert.True(ended);
        // The parts of the time aren't padded with zeros.
        Assert.Equal("0:0:0", label.text);
    }

    [Fact]
    public void FindChildSearchesTheParentAndEveryDescendantInactiveOnesToo()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var hidden = new GameObject("Box", new GameObject("Inactive", root.transform).transform);
        // The first Box now sits under an inactive parent, with an active Box after it; the search
        // must return the hidden one and not skip to the other.
        hidden.transform.parent!.gameObject.SetActive(false);
        new GameObject("Box", root.transform);
        Assert.Same(hidden, Helper.FindChild(root, "Box"));
        Assert.Same(root, Helper.FindChild(root, "Root"));
        Assert.Null(Helper.FindChild(root, "Missing"));
    }

    /// <summary>
    /// The z of 5 must not matter. Angles below zero are turned by 360, so straight down is 270 and
    /// not -90, and (-1, -1) is 225 and not -135.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 270)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, -1, 225)]
    public void TheAngleOfTheLineBetweenTwoPointsIsInTheXYPlaneFrom0To360(float x, float y, float degrees) =>
        Assert.Equal(degrees, Helper.FindAngleInDgrees(new Vector3(x, y, 5), Vector3.zero), 3);

    [Fact]
    public void AMessageFadesInStaysAndFadesOut()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var label = new GameObject("Label").AddComponent<Text>();
        Helper.ShowMessage(label, "Saved", Color.red, 1);
        // The text is there at once but fully clear, before any frame has run.
        Assert.Equal(("Saved", 0f), (label.text, label.color.a));
        host.StepSeconds(0.3f);
        Assert.Equal(new Color(1, 0, 0, 1), label.color);
        // Now 1.2 s in, the message is still solid; the next 0.45 s take it past its one-second
        // stay and the fade-out.
        host.StepSeconds(0.9f);
        Assert.Equal(1f, label.color.a);
        host.StepSeconds(0.45f);
        Assert.Equal(0f, label.color.a, 2);
    }
}
