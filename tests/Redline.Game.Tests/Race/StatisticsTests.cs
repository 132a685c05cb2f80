/*
 * Checks how a racer's Statistics counts and times laps, stores the player's best one, flags
 * wrong-way driving and puts a stuck racer back on the track. Most tests begin with QuickStart,
 * which returns once the race has started. From there a test either lets the racer ride at a fixed
 * speed and steps the clock, or keeps it still, writes lapTimeCounter and calls NewLap directly.
 * Player preferences and the HUD's message queue serve as the visible results of a stored or
 * announced lap.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class StatisticsTests
{
    private const float Frame = 0.02f;

    /// The oval with the player alone, released about 4 s after the scene starts (time for the tracker's first
    /// speed estimate, the distance from the world origin, to die down); speed 0 keeps it on the grid.
    private static OvalTrackFixture QuickStart(HeadlessHost host, float speed = 0, Action<OvalTrackFixture>? configure = null)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.countdownFrom = 0;
            f.race.countdownDelay = 3;
            f.race.totalRacers = 1;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = speed;
            // Runs last, so a test can override the values set above, such as the single racer.
            configure?.Invoke(f);
        });
        Assert.True(host.StepUntil(() => track.race.raceStarted, 5));
        return track;
    }

    [Fact]
    public void CrossingTheLineBeforeTheLastNodeRegisteredCountsNoLap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, speed: 20);
        Statistics player = track.Player;
        // At 20 m/s this is 60 m: enough to pass the line, too little to visit the nodes of a
        // whole lap. The position check makes sure that the line really was crossed.
        host.StepSeconds(3);
        Assert.True(player.transform.position.z > 10, "the player crossed the line");
        Assert.Equal(1, player.lap);
        Assert.False(player.passedAllNodes);
    }

    [Fact]
    public void LapsCountAtTheLineAndTheFinalLapIsAnnouncedAsItBegins()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, speed: 40, f => f.race.totalLaps = 3);
        Statistics player = track.Player;
        // Seconds per lap, from the length in metres and the speed of 40 m/s. The half second
        // added to the first wait keeps the later checks clear of the crossings as well.
        float lap = OvalTrackFixture.LapLength / 40;

        host.StepSeconds(lap + 0.5f);
        Assert.Equal(2, player.lap);
        Assert.DoesNotContain("Final Lap!", Messages(track));
        host.StepSeconds(lap);
        Assert.Equal(3, player.lap);
        Assert.Contains("Final Lap!", Messages(track));
        Assert.False(player.finishedRace);
        host.StepSeconds(lap);
        Assert.True(player.finishedRace);
        // The counter still goes up at the finish, so it ends one above totalLaps: 4 after a race
        // of 3.
        Assert.Equal(4, player.lap);
        Assert.Equal(RaceManager.FormatTime(player.prevLapCounter), player.prevLapTime);
    }

    /// <summary>
    /// One message is on screen and later ones wait in raceInfos, so a search has to look at both.
    /// </summary>
    private static IEnumerable<string> Messages(OvalTrackFixture track) => track.hud.raceInfos.Append(track.hud.racingUI.raceInfo!.text);

    [Fact]
    public void TheBestLapIsTheFastestAndAnEqualLapChangesNothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, configure: f => f.race.totalLaps = 10);
        Statistics player = track.Player;

        // The first lap sets the best, 61.0 improves it, and the slower 65 and the equal 61.0
        // leave it alone. Times read as minutes, seconds and hundredths: 62.3 s is 01:02:30.
        float[] laps = [62.3f, 61.0f, 65f, 61.0f];
        string[] best = ["01:02:30", "01:01:00", "01:01:00", "01:01:00"];
        for (int k = 0; k < laps.Length; k++)
        {
            // No frame runs between this line and NewLap, so the lap time is exactly the value
            // written. NewLap then resets the counter to 0 for the next lap.
            player.lapTimeCounter = laps[k];
            player.NewLap();
            Assert.Equal(best[k], player.bestLapTime);
            Assert.Equal(0, player.lapTimeCounter);
        }
        Assert.Equal(61f, player.bestLapCounter);
        // Counting starts at 1, so four laps give 5; with totalLaps at 10 the race does not finish
        // on the way.
        Assert.Equal(5, player.lap);
    }

    [Fact]
    public void ThePlayersBestLapIsStoredPerSceneAndTheFirstOneAnnouncedOnce()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, configure: f => f.race.totalLaps = 10);
        Statistics player = track.Player;
        string scene = OvalTrackFixture.SceneName;

        player.lapTimeCounter = 70.25f;
        player.NewLap();
        Assert.Equal("01:10:25", PlayerPrefs.GetString("BestTime" + scene));
        Assert.Equal(70.25f, PlayerPrefs.GetFloat("BestTimeFloat" + scene));
        Assert.Equal("New best time!", track.hud.racingUI.raceInfo!.text);
        // The first message goes straight to the screen, leaving nothing in the queue.
        Assert.Empty(track.hud.raceInfos);

        player.lapTimeCounter = 72;
        player.NewLap();
        Assert.Equal(70.25f, PlayerPrefs.GetFloat("BestTimeFloat" + scene));
        player.lapTimeCounter = 69.5f;
        player.NewLap();
        Assert.Equal("01:09:50", PlayerPrefs.GetString("BestTime" + scene));
        // No frame has been stepped, so the first message is still showing and the one for 69.5 s
        // waits behind it. The single entry also shows that the slower lap of 72 s announced
        // nothing.
        Assert.Equal(["New best time!"], track.hud.raceInfos);
    }

    [Fact]
    public void OpponentsKeepNoStoredBestLap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, configure: f => f.race.totalRacers = 2);
        Statistics opponent = track.Racers()[1];
        opponent.lapTimeCounter = 50;
        opponent.NewLap();
        // The opponent still keeps its own best lap in memory; only the stored preference is
        // reserved for the player.
        Assert.Equal("00:50:00", opponent.bestLapTime);
        Assert.False(PlayerPrefs.HasKey("BestTimeFloat" + OvalTrackFixture.SceneName));
    }

    /// <summary>
    /// The two speeds lie on either side of the 5 m/s threshold; negative values drive backwards
    /// along the route.
    /// </summary>
    [Theory]
    [InlineData(-4.9f, false)]
    [InlineData(-5.5f, true)]
    public void DrivingTheWrongWayForASecondAtFiveMetresASecondOrMoreSetsTheFlag(float speed, bool flagged)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, speed);
        Statistics player = track.Player;
        // Neither speed may set the flag before a full second has passed; the next 0.3 s brings
        // the total to 1.2 s.
        host.StepSeconds(0.9f);
        Assert.False(player.goingWrongway);
        host.StepSeconds(0.3f);
        Assert.Equal(flagged, player.goingWrongway);
    }

    [Fact]
    public void ARacerOnItsSideForFiveSecondsIsPutBackBehindItsLastNodeWithoutCollisionsForThreeSeconds()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host);
        Statistics player = track.Player;
        // The test racer sets the bike's pose itself, so it has to be off before the test tips the
        // bike over.
        player.GetComponent<OvalTestRacer>()!.enabled = false;
        host.Step();
        Vector3 grid = player.transform.position;

        player.transform.rotation = Quaternion.Euler(0, 0, 90);
        host.StepSeconds(4.9f);
        // Standing upright for one frame, just short of 5 s, must reset the timer: the five
        // seconds have to be unbroken.
        player.transform.rotation = Quaternion.identity;
        host.Step();
        Assert.Equal(0, player.reviveTimer);
        Assert.True((grid - player.transform.position).magnitude < 0.01f);

        player.transform.rotation = Quaternion.Euler(0, 0, 90);
        host.StepSeconds(5.05f);
        // The node before the most recently registered one is the respawn point.
        int registered = (player.currentNodeNumber - 1 + player.path.Count) % player.path.Count;
        // With 10 nodes and currentNodeNumber 0, the registered node is 9 and the respawn node is
        // 8. Adding Count first keeps the index from going negative, since % in C# keeps the sign.
        Transform node = player.path[(registered - 1 + player.path.Count) % player.path.Count].transform;
        Assert.Same(node.gameObject, player.lastPassedNode);
        Assert.True((player.transform.position - (node.position + Vector3.up * 0.1f)).magnitude < 0.05f);
        Assert.True(Quaternion.Angle(node.rotation, player.transform.rotation) < 1);
        GameObject body = player.transform.GetChild(0).gameObject;
        Assert.Equal(LayerMask.NameToLayer("IgnoreCollision"), body.layer);
        // The layer changes on the child that forms the body, while the root stays on layer 0.
        Assert.Equal(0, player.gameObject.layer);
        host.StepSeconds(3.05f);
        Assert.Equal(0, body.layer);
    }

    [Fact]
    public void ARespawnRequestBeforeTheRacersAreReleasedDoesNothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f => f.race.totalRacers = 1);
        host.Step();
        Statistics player = track.Player;
        Vector3 grid = player.transform.position;
        player.transform.rotation = Quaternion.Euler(0, 0, 90);
        // Longer than the five seconds that would put a tipped racer back once the race is
        // running.
        host.StepSeconds(5.5f);
        Assert.False(track.race.raceStarted);
        Assert.Equal(grid, player.transform.position);
    }

    [Fact]
    public void ForcedWrongWayRespawnsAfterOneSecondToFlagAndFiveMore()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, -6, f => f.race.forceWrongwayRespawn = true);
        Statistics player = track.Player;
        // The flag comes after 1 s and the timer then runs for 5 s, so at 5.8 s it reads about
        // 4.8. The respawn follows at about 6 s, and at 6.2 s the timer has restarted and reads
        // about 0.2.
        host.StepSeconds(5.8f);
        Assert.True(player.goingWrongway);
        Assert.True(player.reviveTimer > 4.5f);
        host.StepSeconds(0.4f);
        Assert.True(player.reviveTimer < 0.5f, "respawned and counting again");
    }

    [Fact]
    public void TheKeyCFinishesEveryRacer()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = QuickStart(host, configure: f => f.race.totalRacers = 3);
        host.input.Tap(KeyCode.C);
        host.Step();
        Assert.All(track.Racers(), r => Assert.True(r.finishedRace));
    }
}
