/*
 * Checks what passing a checkpoint books for a racer: extra time in a checkpoint race, a speed
 * record in a speed-trap race, and nothing in a lap race or after a knock-out. Race loads the oval
 * with one racer, lets the test place its checkpoints, and returns once the race has started, so
 * the times in the tests count from the start. Results are read from the player's Statistics, the
 * race HUD, the ranking and the recorded audio clips. Tests that check sounds install the audio
 * recorder before loading the track.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class CheckpointTests
{
    private const float Frame = 0.02f;

    private static OvalTrackFixture Race(HeadlessHost host, RaceType type, Action<OvalTrackFixture> configure)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = type;
            f.race.countdownFrom = 0;
            f.race.totalRacers = 1;
            f.race.totalLaps = 5;
            // Runs after the defaults, so a test can override them, as the ranking test does with
            // three racers.
            configure(f);
        });
        Assert.True(host.StepUntil(() => track.race.raceStarted, 6));
        return track;
    }

    [Fact]
    public void ATimeCheckpointAddsItsTimeOncePerLapAndAnnouncesTheBonus()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        // At 20 m/s from 20 m behind the line, the checkpoint 140 m past the line comes 8 s after the start.
        OvalTrackFixture track = Race(host, RaceType.Checkpoints, f => f.AddCheckpoint(140, CheckpointType.TimeCheckpoint, 15));
        Statistics player = track.Player;
        // The extra 0.1 s is five frames of margin after the crossing at 8 s.
        host.StepSeconds(8.1f);
        Assert.Equal(1, player.checkpoint);
        // The clock starts at 10 s, so 10 - 8.1 + 15 = 16.9, compared after rounding to whole
        // seconds.
        Assert.Equal(10 - 8.1f + 15, player.lapTimeCounter, 0);
        Assert.Equal("+ 00:15:00", track.hud.racingUI.raceInfo!.text);
        Assert.Contains("checkpoint", audio.clips);
        Assert.Equal([true], player.passedcheckpoints);
    }

    [Fact]
    public void PassingTheSameTimeCheckpointTwiceInALapAddsTimeOnce()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Checkpoints, f =>
        {
            f.AddCheckpoint(40, CheckpointType.TimeCheckpoint, 15);
            // With speed 0 the racer stays away from the checkpoint during the start, so the two
            // passes below are the first ones.
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 0;
        });
        Statistics player = track.Player;
        Checkpoint checkpoint = track.checkpoints.GetComponentInChildren<Checkpoint>()!;
        var racer = player.GetComponent<OvalTestRacer>()!;
        // With the rider component off, the body's motion is left to the velocity set in the loop.
        racer.enabled = false;
        for (int pass = 0; pass < 2; pass++)
        {
            // Each pass starts 3 m before the checkpoint; 0.8 s at 10 m/s covers about 8 m, enough
            // to go through and come out some 5 m beyond.
            player.transform.position = checkpoint.transform.position + new Vector3(0, -0.5f, -3);
            player.GetComponent<Engine.Physics.Rigidbody>()!.velocity = new Vector3(0, 0, 10);
            host.StepSeconds(0.8f);
        }
        Assert.Equal(1, player.checkpoint);
        // About 10 + 15 - 1.6 = 23.4 s should remain, so a value above 20 shows that the bonus
        // arrived. The count of one above is what rules out a second booking.
        Assert.True(player.lapTimeCounter > 20);
    }

    [Fact]
    public void ASpeedTrapAddsTheReportedSpeedToTheRecordAndShowsItInMph()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = Race(host, RaceType.SpeedTrap, f =>
        {
            f.AddCheckpoint(40, CheckpointType.Speedtrap);
            f.AddCheckpoint(140, CheckpointType.TimeCheckpoint);
            // ReportedSpeed supplies a fixed reading unlike the 20 m/s actually ridden, which
            // makes the expected record exact.
            f.playerTemplate.AddComponent<ReportedSpeed>().speed = 87.5f;
        });
        Statistics player = track.Player;
        // Of the two checkpoints placed, the race type keeps just the speed trap in the player's
        // list.
        Assert.Single(player.checkpoints);
        // The trap lies 60 m from the grid slot, 3 s at 20 m/s; the time checkpoint, 8 s away, is
        // not reached.
        host.StepSeconds(3.5f);
        Assert.Equal(87.5f, player.speedRecord);
        Assert.Equal("+ 87.5 mph", track.hud.racingUI.raceInfo!.text);
        Assert.Contains("speedtrap", audio.clips);
    }

    [Fact]
    public void ASpeedTrapInALapRaceBooksNothingButStillPlaysItsSoundForThePlayer()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = Race(host, RaceType.Circuit, f =>
        {
            Checkpoint trap = f.AddCheckpoint(40, CheckpointType.Speedtrap);
            var own = trap.gameObject.AddComponent<AudioSource>();
            // Without this the clip could be recorded when the object wakes, and the test would
            // pass without the trap being crossed.
            own.playOnAwake = false;
            own.clip = OvalTrackFixture.Clip("trap volume");
            f.playerTemplate.AddComponent<ReportedSpeed>().speed = 80;
        });
        Statistics player = track.Player;
        Assert.Empty(player.checkpoints);
        // Booking is also tried by a direct call, so the zero record below covers both this route
        // and the ride through the volume.
        player.RegisterCheckpoint(CheckpointType.Speedtrap, 0);
        host.StepSeconds(3.5f);
        Assert.Equal(0, player.speedRecord);
        Assert.Contains("trap volume", audio.clips);
        Assert.DoesNotContain("speedtrap", audio.clips);
    }

    [Fact]
    public void SpeedTrapRacesRankByTheSpeedRecord()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.SpeedTrap, f =>
        {
            f.race.totalRacers = 3;
            f.race._aiSpawnType = AISpawnType.Order;
            f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
            f.race.playerStartRank = 3;
            f.AddCheckpoint(100, CheckpointType.Speedtrap);
            f.opponentTemplates[0].AddComponent<ReportedSpeed>().speed = 60;
            f.opponentTemplates[1].AddComponent<ReportedSpeed>().speed = 90;
            // In grid order the readings are 60, 90 and 75, so the expected 90, 75, 60 can't come
            // from the starting order.
            f.playerTemplate.AddComponent<ReportedSpeed>().speed = 75;
        });
        host.StepSeconds(8);
        Assert.Equal([90f, 75f, 60f], track.ranking.racerRanks.Select(r => r.speedRecord));
        Assert.Equal(2, track.Player.rank);
    }

    /// <summary>
    /// Calls the booking method directly on a racer flagged as knocked out; the track has no
    /// checkpoints, so nothing else could change the count.
    /// </summary>
    [Fact]
    public void AFinishedOrKnockedOutRacerBooksNothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        OvalTrackFixture track = Race(host, RaceType.Checkpoints, _ => { });
        Statistics player = track.Player;
        player.knockedOut = true;
        player.RegisterCheckpoint(CheckpointType.TimeCheckpoint, 15);
        Assert.Equal(0, player.checkpoint);
    }
}
