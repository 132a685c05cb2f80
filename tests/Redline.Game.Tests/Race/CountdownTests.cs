/*
 * Checks the start countdown: which texts appear, when they change, which sounds go with them, and
 * which settings skip or delay it. The tests load the oval with a frame time of 0.02 s and let
 * RaceTimeline.Texts step the host for a given number of seconds while it collects the changes of
 * the countdown label with their times. The window passed to it must outlast the sequence, because
 * the tests compare whole lists, including the final empty text.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.UI;

namespace Redline.Game.Tests.Race;

public class CountdownTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void DefaultCountdownShowsThreeTwoOneAboutThreeSecondsApartThenGoAtTheFadesMidpoint()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = OvalTrackFixture.Load(host);
        host.Step();
        float started = Time.time;
        Assert.Equal(RaceState.Racing, track.race._raceState);

        // The whole sequence takes about 3.51 + 2 × 2.97 + 3.49 + 1.5 = 14.4 s, so 16 s also
        // catches the clearing of the label.
        var texts = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 16);

        Assert.Equal(["3", "2", "1", "GO!", ""], texts.Select(t => t.text));
        Assert.Equal(3.51f, texts[0].time - started, 1);
        Assert.Equal(2.97f, texts[1].time - texts[0].time, 1);
        Assert.Equal(2.97f, texts[2].time - texts[1].time, 1);
        // The last step (to 0) comes 2.97 s after "1"; the fade starts the frame after and "GO!" is its midpoint.
        Assert.Equal(2.97f + Frame + 0.5f, texts[3].time - texts[2].time, 1);
        // Counted from the start of the fade, the text clears after 2 s. "GO!" comes 0.5 s into
        // the fade, hence the 0.5 added to the gap.
        Assert.Equal(2f, texts[4].time - texts[3].time + 0.5f, 1);
        Assert.True(track.race.raceStarted);
        Assert.Equal(["three", "two", "one", "start"], audio.clips);
        // The last clip played is "start", and it must coincide with "GO!" to two decimals.
        Assert.Equal(texts[3].time, audio.played[^1].time, 2);
    }

    /// <summary>
    /// From 0 no number is shown at all. From 5, the numbers above three share the "count" sound,
    /// and two more steps of 2.97 s bring the sequence to about 20.4 s, inside the 25 s window.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "GO!", "" }, new[] { "start" })]
    [InlineData(5, new[] { "5", "4", "3", "2", "1", "GO!", "" }, new[] { "count", "count", "three", "two", "one", "start" })]
    public void CountdownFromSetsTheNumbersAndEachNumberItsSound(int countdownFrom, string[] texts, string[] sounds)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.countdownFrom = countdownFrom);

        var seen = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 25);

        Assert.Equal(texts, seen.Select(t => t.text));
        Assert.Equal(sounds, audio.clips);
        Assert.Equal(0, track.race.currentCountdownTime);
    }

    [Fact]
    public void WithAStartingGridNothingCountsDownUntilCalledAndASecondCallDoesNothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.showStartingGrid = true);
        // Longer than a full default countdown, so one running by mistake would have started the
        // race by now.
        host.StepSeconds(20);
        Assert.Equal(RaceState.StartingGrid, track.race._raceState);
        Assert.False(track.race.raceStarted);

        track.race.StartCoroutine(track.race.Countdown(0));
        host.StepSeconds(2);
        // By now the first call has already put up "3". A second call that restarted the sequence
        // would show "3" again, but the collected changes go straight on with "2".
        track.race.StartCoroutine(track.race.Countdown(0));
        var texts = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 12);
        Assert.Equal(["2", "1", "GO!", ""], texts.Select(t => t.text));
    }

    [Fact]
    public void WithAScreenFaderGoComesAtItsMidpoint()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.countdownFrom = 0;
            var fader = new GameObject("Fader").AddComponent<Engine.UI.Image>();
            fader.gameObject.AddComponent<ScreenFader>()._image = fader;
        });
        var texts = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 6);
        Assert.Equal("GO!", texts[0].text);
        Assert.NotNull(ScreenFader.Instance);
        Assert.True(track.race.raceStarted);
    }

    [Fact]
    public void ATimeTrialHasNoCountdown()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race._raceType = RaceType.TimeTrial);
        // By default "3" appears about 3.5 s in, so a 5 s window would catch it.
        var texts = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 5);
        Assert.DoesNotContain(texts, t => t.text == "3");
        Assert.False(track.race.startCountdown);
    }
}
