/*
 * Races are run on the oval track in a headless host while a ReplayManager records them, and the
 * playback is then compared with that recording. Both tests end in AssertPlaysRecordedFrames,
 * which steps the host and holds each racer's pose against the entry for the manager's current
 * frame. The first test opens the replay by hand with ViewReplay after simple test racers finish,
 * the second lets autoStartReplay begin it with real bikes. A race has to finish first, because
 * the recording is what gets played.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Content.Bikes;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Replay;

public class RaceReplayTests
{
    /// Each step of the playback must put every racer where the recording has it at the current frame. The
    /// bikes are drawn interpolated, up to a step behind their physics pose, so that pose is the one read
    /// (to the rounding of the body's centre-of-mass offset).
    static void AssertPlaysRecordedFrames(HeadlessHost host, ReplayManager replay, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            host.Step();
            int frame = replay.CurrentFrame;
            // Frame 0 is what the manager reports in the step that loops back to the start, and in
            // that step the first racer is not placed, so its pose would not match.
            if (frame == 0) continue;
            foreach (Racer racer in replay.racers)
            {
                VehicleState recorded = racer.vehicleState[frame];
                Transform shown = racer.racer!.transform;
                // A racer with no body, or with one that is not interpolated, fails the pattern
                // and is read from its transform.
                var (position, rotation) = racer.body is { interpolation: RigidbodyInterpolation.Interpolate } body ? (body.position, body.rotation) : (shown.position, shown.rotation);
                Assert.True(Vector3.Distance(recorded.Position, position) < 1e-4f, $"{recorded.Position} is at {position}");
                AssertSameRotation(recorded.Rotation, rotation);
                if (racer.motorbikeChassis is { } chassis)
                    AssertSameRotation(racer.motorbikeChassisState[frame].chassisRot, chassis.transform.localRotation);
            }
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between them, so 1 - 1e-6 allows roughly 0.16
    /// degrees.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-6f, $"{expected} is shown as {actual}");

    [Fact]
    public void ViewingTheReplayPlaysTheRecordedRaceFrameForFrameWithInputsOff()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.gameObject.AddComponent<ReplayManager>();
            f.race.totalRacers = 4;
            f.race.totalLaps = 1;
            f.race.countdownFrom = 0;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = 45;
        });
        Assert.True(host.StepUntil(() => track.race._raceState == RaceState.Complete, 60));
        ReplayManager replay = ReplayManager.instance!;
        replay.ViewReplay();
        Assert.Equal(RaceState.Replay, track.race._raceState);
        Assert.Equal(ReplayState.Playing, replay.replayState);
        Assert.All(track.Racers(), r => Assert.True(r.finishedRace));

        // The 20 extra steps carry the playback over the last frame, so the loop back to the start
        // is checked as well.
        AssertPlaysRecordedFrames(host, replay, replay.TotalFrames + 20);

        replay.ExitReplay();
        Assert.Equal(RaceState.Complete, track.race._raceState);
        // Leaving the replay changes the race state back but not replayState, so Playing alone
        // does not mean that the replay is being viewed.
        Assert.Equal(ReplayState.Playing, replay.replayState);
    }

    [Fact]
    public void AnAutomaticReplayOfRealBikesFollowsTheirRecordedPosesAndChassisLean()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race.gameObject.AddComponent<ReplayManager>();
            f.race.totalLaps = 1;
            f.race.totalRacers = 3;
            f.race.autoStartReplay = true;
            f.race.opponentCars = [BikeTemplates.Racer(0), BikeTemplates.Racer(1)];
            f.race.playerCar = BikeTemplates.Player(2);
            // The test feeds no input, so the player's bike gets a computer rider to bring it to
            // the finish.
            f.race.playerCar.AddComponent<OpponentControl>();
        });
        Assert.True(host.StepUntil(() => track.Player.finishedRace, 120));
        ReplayManager replay = ReplayManager.instance!;
        Assert.Equal(ReplayState.NONE, replay.replayState);
        Assert.True(host.StepUntil(() => replay.replayState == ReplayState.Playing, 2.1f));
        // An automatic replay leaves the race state at Complete, whereas ViewReplay moves it to
        // Replay.
        Assert.Equal(RaceState.Complete, track.race._raceState);

        GameObject player = track.Player.gameObject;
        Assert.NotNull(player.GetComponent<ReplayDriver>());
        Assert.True(player.GetComponent<BikeControl>()!.enabled);
        Assert.False(player.GetComponent<OpponentControl>()!.enabled);
        AssertPlaysRecordedFrames(host, replay, 400);
        // If no bike ever leaned more than 5 degrees, the chassis comparisons could pass on
        // upright bikes alone.
        Assert.Contains(replay.racers, r => r.motorbikeChassisState.Exists(c => Quaternion.Angle(c.chassisRot, Quaternion.identity) > 5));
    }
}
