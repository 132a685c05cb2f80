/*
 * Checks the rolling start of a time trial, in which the racing state begins at once but the lap
 * clock waits until the player reaches the line. TimeTrialConfig runs that start: it exists while
 * the start is in progress and is gone once "GO!" has been cleared. With auto drive the opponent
 * driver steers up to the line and then hands the bike to PlayerControl.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Race;

public class TimeTrialTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void TheClockStartsAtTheLineWithGoClearedASecondLaterAndTheCrossingCountsNoLap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.TimeTrial;
            // Added so that the handover can be seen: it must be off during the approach and on
            // after the line.
            f.playerTemplate.AddComponent<PlayerControl>();
        });
        host.Step();
        Statistics player = track.Player;
        Assert.Equal(RaceState.Racing, track.race._raceState);
        Assert.Equal("Auto Drive...", track.hud.racingUI.raceInfo!.text);
        Assert.True(player.GetComponent<OpponentControl>()!.enabled);
        Assert.False(player.GetComponent<PlayerControl>()!.enabled);
        Assert.True(player.infiniteLaps);
        // The state is already Racing, but raceStarted stays false until the line is crossed.
        Assert.False(track.race.raceStarted);

        // The start point is 45 m behind the line: at 20 m/s the line comes after 2.25 s.
        var texts = RaceTimeline.Texts(host, track.hud.racingUI.countdown!, 4);
        Assert.Equal(["GO!", ""], texts.Select(t => t.text));
        Assert.Equal(1f, texts[1].time - texts[0].time, 1);
        Assert.True(track.race.raceStarted);
        Assert.Equal(1, player.lap);
        // Of the 4 s watched, 2.25 s go to the approach, leaving about 1.75 s on the clock.
        Assert.InRange(player.lapTimeCounter, 1.5f, 2f);
        Assert.False(player.GetComponent<OpponentControl>()!.enabled);
        Assert.True(player.GetComponent<PlayerControl>()!.enabled);
        Assert.Null(player.GetComponent<TimeTrialConfig>());
    }

    [Fact]
    public void LapsNeverEndATimeTrial()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.TimeTrial;
            f.race.totalLaps = 1;
            f.race.timeTrialAutoDrive = false;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 60;
        });
        host.StepSeconds(30);
        // Lap 3 means two completed laps, although totalLaps is 1 and would have ended an ordinary
        // race.
        Assert.True(track.Player.lap >= 3);
        Assert.False(track.Player.finishedRace);
        Assert.True(track.Player.bestLapCounter > 0);
    }

    [Fact]
    public void EnteringTheLineAgainDuringTheStartDoesNotRestartIt()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race._raceType = RaceType.TimeTrial);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 5));
        TimeTrialConfig config = track.Player.GetComponent<TimeTrialConfig>()!;
        Assert.True(config.runningRoutine);
        float clock = track.Player.lapTimeCounter;
        // Puts the bike 3 m before the line while the start routine is still running, so that it
        // rides into the line a second time.
        track.Player.transform.position = track.finishLine.transform.position + new Vector3(-2, -0.5f, -3);
        host.StepSeconds(0.5f);
        Assert.True(track.Player.lapTimeCounter > clock, "the clock was not restarted");
    }
}
