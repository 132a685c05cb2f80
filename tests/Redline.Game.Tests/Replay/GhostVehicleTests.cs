using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Replay;

/// A stand-in bike whose chassis leans by 10° per lap of its racer, so each recorded frame tells its lap.
public sealed class LapLeanBike : Behaviour, IBikeControls
{
    public GameObject? lean;
    public float motorInput { get; set; }
    public float brakeInput { get; set; }
    public float steerInput { get; set; }
    public bool usingNitro { get; set; }
    public bool controllable { get; set; }
    public float currentSpeed => 0;
    public float topSpeed => 0;
    public GameObject? chassis => lean;

    /// <summary>
    /// Leaves the chassis alone when playback is driving it; otherwise the lean set here would
    /// overwrite the recorded one on a ghost. A bike without Statistics has no lap to show and is
    /// skipped too.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (lean is null || PlaybackPose.DrivesChassis(gameObject) || GetComponent<Statistics>() is not { } stats) return;
        // Lap 1 leans 10 degrees, lap 2 leans 20, and so on, so a recorded angle divided by ten
        // gives the lap.
        lean.transform.localRotation = Quaternion.Euler(0, 0, 10 * stats.lap);
    }
}

public class GhostVehicleTests
{
    /// A time trial on the oval whose player rides each lap at the speed the test sets, with a chassis and paint.
    static OvalTrackFixture TimeTrial(HeadlessHost host, Action<OvalTrackFixture>? configure = null) =>
        OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.TimeTrial;
            // Without auto drive the test racer alone moves the bike, at the speed a test gives
            // it.
            f.race.timeTrialAutoDrive = false;
            GameObject bike = f.playerTemplate;
            bike.GetComponent<OvalTestRacer>()!.speed = 30;
            var chassis = new GameObject("Chassis", bike.transform);
            bike.AddComponent<LapLeanBike>().lean = chassis;
            var paint = new GameObject("Paint", chassis.transform);
            paint.AddComponent<MeshFilter>();
            // Opaque red, so a test can tell that the ghost keeps the colour and changes only the
            // alpha.
            paint.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Standard")) { color = new Color(1, 0, 0, 1) };
            var trim = new GameObject("Trim", bike.transform);
            trim.AddComponent<MeshFilter>();
            // Two materials on one renderer make sure that the ghost treats every slot, not just
            // the first.
            trim.AddComponent<MeshRenderer>().sharedMaterials = [new Material(Shader.Find("Standard")), new Material(Shader.Find("Standard"))];
            // The arrow, the engine sound and the exhaust are what a ghost must not show or play;
            // the ghost test checks each of them on the copy.
            bike.AddComponent<WaypointArrow>();
            new GameObject("Engine", bike.transform).AddComponent<Engine.Audio.AudioSource>();
            new GameObject("Exhaust", bike.transform).AddComponent<ParticleSystem>();
            configure?.Invoke(f);
        });

    static Statistics Player(OvalTrackFixture track) => track.Player;

    /// Rides laps at the given speeds and returns, after each completed lap, the ghost then on the track.
    static List<GhostVehicle> RideLaps(HeadlessHost host, OvalTrackFixture track, params float[] speeds)
    {
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        var ghosts = new List<GhostVehicle>();
        var rider = Player(track).GetComponent<OvalTestRacer>()!;
        foreach (float speed in speeds)
        {
            // The speed changes right after the previous crossing, so practically the whole lap is
            // ridden at it.
            rider.speed = speed;
            int lap = Player(track).lap;
            // Stops in the step in which the lap counter rises. The new ghost must already exist
            // then, as the next line reads it at once.
            Assert.True(host.StepUntil(() => Player(track).lap > lap, 60));
            ghosts.Add(track.race.activeGhostCar!.GetComponent<GhostVehicle>()!);
        }
        return ghosts;
    }

    /// <summary>
    /// Euler angles come back as 0 to 360 degrees; DeltaAngle from 0 turns them into a signed lean,
    /// so 350 reads as -10.
    /// </summary>
    static float LeanOf(MotorbikeChassisState state) => Mathf.DeltaAngle(0, state.chassisRot.eulerAngles.z);

    [Fact]
    public void EachLapsGhostReplaysTheBestLapSoFarWithThatLapsChassisLean()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = TimeTrial(host);
        List<GhostVehicle> ghosts = RideLaps(host, track, 30, 35, 25);
        GhostVehicle recorder = Player(track).GetComponent<GhostVehicle>()!;

        // Laps of about 15 s, 12.9 s and 18 s: the ghosts play lap 1, lap 2, and lap 2 again.
        int[] leans = ghosts.Select(g => (int)MathF.Round(LeanOf(g.motorbikeChassisState[5]))).ToArray();
        Assert.Equal([10, 20, 20], leans);
        Assert.All(ghosts, g => Assert.Equal(g.vehicleState.Count, g.motorbikeChassisState.Count));
        // Frame 0 is taken in the step of the crossing, before the stand-in bike leans for its new lap.
        Assert.All(ghosts, g => Assert.All(g.motorbikeChassisState.Skip(1), c => Assert.Equal(LeanOf(g.motorbikeChassisState[5]), LeanOf(c), 3)));
        // One frame is recorded per 0.02 s step, so a lap of 15 s has about 750 frames.
        Assert.InRange(ghosts[0].vehicleState.Count * 0.02f, 14.5f, 15.6f);
        Assert.InRange(ghosts[1].vehicleState.Count * 0.02f, 12.4f, 13.4f);
        // The third lap was slower, so its ghost must carry the very recording of lap 2, and the
        // recorder's cache must still hold that lap with its time.
        Assert.Equal(ghosts[1].vehicleState.Count, ghosts[2].vehicleState.Count);
        Assert.Equal(recorder.vehicleStateCache.Count, ghosts[2].vehicleState.Count);
        Assert.Equal(Player(track).bestLapCounter, recorder.cachedLapTime);

        // Only the last lap's ghost is left; it rides from the line beside the player, leaning as lap 2 did.
        Assert.Single(EngineObject.FindObjectsOfType<GhostVehicle>(), g => g.play);
        GhostVehicle ghost = ghosts[2];
        host.Step();
        // Player and ghost both leave the line in this step, so they must still be close together.
        Assert.True(Vector3.Distance(ghost.transform.position, Player(track).transform.position) < 2);
        host.StepSeconds(2);
        Assert.True(ghost.play);
        // Exact equality holds because playback copies the recorded position without smoothing it.
        Assert.Equal(ghost.vehicleState[ghost.CurrentFrame].Position, ghost.transform.position);
        Assert.Equal(20, Mathf.DeltaAngle(0, ghost.motorbikeController!.chassis!.transform.localEulerAngles.z), 2);
    }

    [Fact]
    public void TheGhostIsATranslucentCopyOnTheIgnoreCollisionLayerThatIsNoRacer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = TimeTrial(host);
        GhostVehicle ghost = RideLaps(host, track, 40)[0];
        GameObject copy = ghost.gameObject;

        Assert.Equal("Ghost", copy.name);
        Assert.Equal(GameObject.Untagged, copy.tag);
        Assert.True(ghost.play);
        Assert.False(ghost.record);
        Assert.Null(copy.GetComponent<Statistics>());
        Assert.Null(copy.GetComponent<ProgressTracker>());
        // The one Statistics left in the scene is the player's, so the copy cannot be ranked or
        // counted as a racer.
        Assert.Single(EngineObject.FindObjectsOfType<Statistics>());
        Assert.False(copy.GetComponent<WaypointArrow>()!.enabled);
        Assert.True(copy.GetComponentInChildren<Engine.Audio.AudioSource>()!.mute);
        Assert.False(copy.transform.Find("Exhaust")!.gameObject.activeSelf);
        // Switching the exhaust off on the copy must not reach the bike it was copied from.
        Assert.True(Player(track).transform.Find("Exhaust")!.gameObject.activeSelf);
        int ignore = LayerMask.NameToLayer("IgnoreCollision");
        // Covers the children only; the copy's root is left out of the check.
        Assert.All(copy.GetComponentsInChildren<Transform>().Where(t => t != copy.transform), t => Assert.Equal(ignore, t.gameObject.layer));
        Renderer[] renderers = copy.GetComponentsInChildren<Renderer>();
        // Paint and Trim, which together have three material slots.
        Assert.Equal(2, renderers.Length);
        Assert.All(renderers.SelectMany(r => r.sharedMaterials), m =>
        {
            Assert.Equal("Transparent/Diffuse", m.shader.name);
            Assert.Equal(0.3f, m.color.a);
        });
        Assert.Equal(new Color(1, 0, 0, 0.3f), renderers.Single(r => r.name == "Paint").sharedMaterial!.color);
        // The player's own paint is untouched.
        Assert.Equal(1f, Player(track).GetComponentInChildren<MeshRenderer>()!.sharedMaterial!.color.a);
    }

    [Fact]
    public void AGhostMaterialReplacesEverySlotWhenAskedFor()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var glass = new Material(Shader.Find("Unlit/Transparent"));
        OvalTrackFixture track = TimeTrial(host, f =>
        {
            f.race.useGhostMaterial = true;
            f.race.ghostMaterial = glass;
        });
        GhostVehicle ghost = RideLaps(host, track, 40)[0];
        // Same instance, not an equal copy, in both renderers and in both slots of the trim.
        Assert.All(ghost.GetComponentsInChildren<Renderer>().SelectMany(r => r.sharedMaterials), m => Assert.Same(glass, m));
    }

    [Fact]
    public void AGhostThatRunsOutOfFramesVanishesAndTheNextLapBringsANewOne()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = TimeTrial(host);
        GhostVehicle first = RideLaps(host, track, 45)[0];
        // The recorded lap lasts about 10 s at 45 m/s, while the next one at 20 m/s takes over 22
        // s, so the ghost runs out of frames long before the player is back at the line.
        Player(track).GetComponent<OvalTestRacer>()!.speed = 20;
        // The variable itself never becomes null; an engine object converts to false once it has
        // been destroyed.
        Assert.True(host.StepUntil(() => !first, 15));
        // Still on lap 2: the ghost vanished because its frames ended, not because a new lap
        // replaced it.
        Assert.Equal(1, Player(track).lap - 1);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<GhostVehicle>(), g => g.play);
        Assert.True(host.StepUntil(() => Player(track).lap == 3, 30));
        Assert.True(track.race.activeGhostCar);
    }

    [Fact]
    public void WithoutTheGhostOptionNoGhostIsEverMade()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = TimeTrial(host, f => f.race.enableGhostVehicle = false);
        Assert.True(host.StepUntil(() => track.race.raceStarted, 10));
        // With the option off the player does not even get a recorder, so there is nothing to make
        // a ghost from.
        Assert.Null(Player(track).GetComponent<GhostVehicle>());
        // Reaching lap 3 takes two completed laps, each of which would otherwise have produced a
        // ghost.
        Assert.True(host.StepUntil(() => Player(track).lap == 3, 60));
        Assert.Null(track.race.activeGhostCar);
    }

    [Fact]
    public void SplitTimesAtTimeCheckpointsCompareTheLapClockWithTheBestLap()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        SplitTimeDisplay display = null!;
        OvalTrackFixture track = TimeTrial(host, f =>
        {
            f.AddCheckpoint(100, CheckpointType.TimeCheckpoint);
            f.AddCheckpoint(300, CheckpointType.TimeCheckpoint);
            // A speed trap between the two time checkpoints must not add a split, hence the count
            // of 2 below.
            f.AddCheckpoint(200, CheckpointType.Speedtrap);
            display = new GameObject("Split").AddComponent<SplitTimeDisplay>();
            display.label = new GameObject("Split Label").AddComponent<Engine.UI.Text>();
        });
        RideLaps(host, track, 30);
        GhostVehicle recorder = Player(track).GetComponent<GhostVehicle>()!;
        Assert.Equal(2, recorder.splitTimesCache.Count);
        // 100 m at 30 m/s takes about 3.33 s; the margin of 0.1 s allows for frame steps and the
        // exact moment the trigger is entered.
        Assert.InRange(recorder.splitTimesCache[0], 100 / 30f - 0.1f, 100 / 30f + 0.1f);

        // Faster to the first checkpoint, then slower to the second.
        Player(track).GetComponent<OvalTestRacer>()!.speed = 40;
        Assert.True(host.StepUntil(() => display.label!.text.Length > 0, 10));
        // The checkpoint is now reached after 100 / 40 = 2.5 s, against 3.33 s in the best lap: a
        // gap of about -0.83 s.
        Assert.StartsWith("-0.8", display.label!.text);
        Assert.Equal(Game.UI.GameStyle.success, display.label.color);
        Player(track).GetComponent<OvalTestRacer>()!.speed = 10;
        // The text must clear itself after about two seconds; waiting for that keeps the next wait
        // from seeing the old gap.
        Assert.True(host.StepUntil(() => display.label.text.Length == 0, 2.1f));
        // The remaining 200 m at 10 m/s take about 20 s, so the second split comes at about 22.5 s
        // against 10 s and the gap is positive.
        Assert.True(host.StepUntil(() => display.label.text.Length > 0, 30));
        Assert.StartsWith("+", display.label.text);
        Assert.Equal(Game.UI.GameStyle.danger, display.label.color);
    }

    /// <summary>
    /// A gap of zero takes the minus sign, and from one minute on the text switches to minutes and
    /// seconds: 62.5 becomes 1:02.50.
    /// </summary>
    [Theory]
    [InlineData(-0.4234f, "-0.42")]
    [InlineData(1.07f, "+1.07")]
    [InlineData(0f, "-0.00")]
    [InlineData(62.5f, "+1:02.50")]
    public void SplitGapsReadAsSignedSeconds(float gap, string text) => Assert.Equal(text, SplitTimeDisplay.Format(gap));
}

/// <summary>
/// Runs the same recording and playback on a real bike template, where physics, wheel colliders and
/// control inputs come into play.
/// </summary>
public class RealBikeGhostTests
{
    [Fact]
    public void ARealBikesGhostKeepsTwoWheelsFollowsItsRecordedInputsAndMarksNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.TimeTrial;
            f.race.playerCar = Game.Content.Bikes.BikeTemplates.Player(0);
            new GameObject("Skidmarks").AddComponent<Skidmark>();
        });
        // As the headless race does: the driver keeps the player's bike after the line hands it back.
        Statistics player = null!;
        // The condition does work of its own: on each check it looks up the player, and when
        // PlayerControl is enabled it calls AIMode, so that a driver finishes the lap. Reaching
        // lap 2 means that the first ghost is on the track.
        Assert.True(host.StepUntil(() =>
        {
            player = track.Player;
            if (player.GetComponent<PlayerControl>() is { enabled: true }) player.AIMode();
            return player.lap == 2;
        }, 120));
        GameObject ghost = track.race.activeGhostCar!;
        host.StepSeconds(3);

        // Copying the bike must neither lose wheels nor double them, on the ghost or on the
        // player.
        Assert.Equal(2, ghost.GetComponentsInChildren<WheelCollider>().Length);
        Assert.Equal(2, player.GetComponentsInChildren<WheelCollider>().Length);
        var bike = ghost.GetComponent<BikeControl>()!;
        Assert.True(bike.drivenByDriver);
        GhostVehicle recorded = ghost.GetComponent<GhostVehicle>()!;
        // CurrentFrame indexes the recording, so this is the frame the ghost should be showing
        // now; pose and inputs are both compared with it.
        VehicleState frame = recorded.vehicleState[recorded.CurrentFrame];
        // Drawn interpolated, up to a step behind: the body's physics pose is the recorded one.
        Assert.True(Vector3.Distance(frame.Position, ghost.GetComponent<Rigidbody>()!.position) < 1e-4f, "the ghost is off its recording");
        IBikeControls controls = bike;
        Assert.Equal((frame.Throttle, frame.Brake, frame.Steer), (controls.motorInput, controls.brakeInput, controls.steerInput));
        // Makes sure the driver was using a control in this frame; matching zeros would prove
        // little.
        Assert.True(frame.Throttle > 0 || frame.Brake > 0);
        Assert.False(bike.marksGround);
        Assert.True(player.GetComponent<BikeControl>()!.marksGround);
    }
}
