/*
 * Tests the player's follow camera: chase smoothing, look keys, view points on the bike,
 * first-person orbiting and the hand-over to the cinematic camera in a replay. The nested Scene
 * builds a bike, optional markers and an optional InputManager, then adds the camera and steps
 * once. Tests drive it through keys or by setting fields and velocity directly, let time pass
 * until the easing has settled, and compare the camera's pose with the bike's. The angle helpers
 * are checked on their own with worked rows.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Cameras;

public class PlayerCameraTests
{
    const float Frame = 0.02f;

    /// <summary>A gravity-free bike tagged "Player" at the origin, with the given view points, and a camera following it.</summary>
    sealed class Scene : IDisposable
    {
        public readonly HeadlessHost host = new(frameTime: Frame);
        public Rigidbody bike = null!;
        public PlayerCamera view = null!;

        /// <summary>
        /// Each entry in markers adds one child view point of that mode, in order, and the camera's
        /// view index counts through them from 0. With no markers the chase view is the one there
        /// is.
        /// </summary>
        public Scene(bool input = false, float bikeYaw = 0, params PlayerCamera.CameraMode[] markers)
        {
            host.Register("follow", () =>
            {
                var root = new GameObject("Bike") { tag = "Player" };
                root.transform.rotation = Quaternion.Euler(0, bikeYaw, 0);
                bike = root.AddComponent<Rigidbody>();
                bike.useGravity = false;
                for (int i = 0; i < markers.Length; i++)
                {
                    var marker = new GameObject($"View {i}", root.transform);
                    // Every marker sits 1 m above the previous one, so the view points have
                    // different poses.
                    marker.transform.localPosition = new Vector3(0, 1.2f + i, 0.3f);
                    marker.AddComponent<ChildCameraPosition>().mode = markers[i];
                }
                // Key tests need the InputManager. Tests that set orbitX or orbitY themselves run
                // without it, so those values come from the test.
                if (input) new GameObject("InputManager").AddComponent<InputManager>();
                view = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<PlayerCamera>();
            });
            host.LoadScene("follow");
            host.Step();
        }

        public Transform camera => view.transform;

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The result is not wrapped back into 0 to 360: from 350 toward 10 is +20, and half of that
    /// gives 360. From 0 toward 200 the short way is -160, so half gives -80. An exact half turn
    /// goes upward: 90 + 0.25 * 180 = 135.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(90f, 270f, 0.25f, 135f)]
    [InlineData(0f, 200f, 0.5f, -80f)]
    [InlineData(45f, 45f, 0.7f, 45f)]
    public void TheChaseHeadingTurnsTheShorterWayRound(float current, float wanted, float fraction, float expected) =>
        Assert.Equal(expected, PlayerCamera.TowardAngle(current, wanted, fraction), 3);

    [Fact]
    public void TheChaseCameraCrossesNorthToFollowABikeJustPastIt()
    {
        using var scene = new Scene(bikeYaw: 10);
        // The camera is turned 20 degrees short of the bike's heading across north, where a plain
        // interpolation from 350 to 10 would pass through 180.
        scene.camera.rotation = Quaternion.Euler(0, 350, 0);
        scene.host.Step();
        float yaw = scene.camera.eulerAngles.y;
        // After a single frame the yaw must still lie on the short arc between 350 and 10.
        // Checking just the final heading would not reveal the direction of the turn.
        Assert.True(yaw > 350 || yaw < 10, $"yaw {yaw} went the long way round");
        scene.host.StepSeconds(4);
        Assert.Equal(10f, scene.camera.eulerAngles.y, 0);
    }

    /// <summary>
    /// The distance is measured flat on the ground: 5 m at rest and 2.5 m more at 50 m/s. Height is
    /// checked separately and does not depend on speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(50f, 7.5f)]
    public void TheChaseDistanceGrowsWithSpeed(float speed, float back)
    {
        using var scene = new Scene();
        scene.bike.velocity = new Vector3(0, 0, speed);
        // Four seconds give the easing time to settle before the distance is measured.
        scene.host.StepSeconds(4);
        var offset = scene.camera.position - scene.bike.transform.position;
        Assert.Equal(back, new Vector2(offset.x, offset.z).magnitude, 1);
        Assert.Equal(scene.view.height, offset.y, 1);
        Assert.True(offset.z < 0, "behind the bike");
    }

    [Fact]
    public void RollingBackwardsFasterThanTwoMetresASecondLooksBackAtTheBike()
    {
        using var scene = new Scene(input: true);
        // The bike faces +Z, so this is 3 m/s backwards, above the limit of 2. The camera then has
        // to swing half way round, hence the long wait.
        scene.bike.velocity = new Vector3(0, 0, -3);
        scene.host.StepSeconds(6);
        Assert.True(scene.view.lookBack);
        var offset = scene.camera.position - scene.bike.transform.position;
        // A positive Z offset is ahead of the bike, since it still faces +Z while rolling back.
        Assert.True(offset.z > 4, $"camera at {offset.z:0.0} m, not in front of the bike");
    }

    /// <summary>
    /// Q and E held together must act like C and give the front view, not cancel out to the normal
    /// chase view.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.Q }, -1f, 0f)]
    [InlineData(new[] { KeyCode.E }, 1f, 0f)]
    [InlineData(new[] { KeyCode.C }, 0f, 1f)]
    [InlineData(new[] { KeyCode.Q, KeyCode.E }, 0f, 1f)]
    public void TheLookKeysSwingTheChaseViewToTheSideOrToTheFront(KeyCode[] keys, float side, float front)
    {
        using var scene = new Scene(input: true);
        foreach (var key in keys) scene.host.input.Hold(key);
        scene.host.StepSeconds(6);
        var offset = (scene.camera.position - scene.bike.transform.position).normalized;
        // Looking left, the camera stands off the bike's right to see along its left side.
        Assert.Equal(-side, offset.x, 1);
        // Negative Z is cut to 0, so a side view that ends slightly behind the bike passes, while
        // one that has drifted well to the front does not.
        Assert.Equal(front > 0 ? 1f : 0f, Mathf.Max(offset.z, 0f), 1);
    }

    [Fact]
    public void TheSwitchStepsThroughTheBikesViewPointsAndBackToTheChaseView()
    {
        using var scene = new Scene(input: true, 0, PlayerCamera.CameraMode.Fixed, PlayerCamera.CameraMode.FirstPerson);
        var seen = new List<(PlayerCamera.CameraMode mode, int index)>();
        for (int press = 0; press < 3; press++)
        {
            // Each tap is followed by one step, so a press counts once. Two markers need three
            // presses to come back to the chase view at index -1.
            scene.host.input.Tap(KeyCode.V);
            scene.host.Step();
            seen.Add((scene.view.cameraMode, scene.view.index));
        }
        Assert.Equal([(PlayerCamera.CameraMode.Fixed, 0), (PlayerCamera.CameraMode.FirstPerson, 1), (PlayerCamera.CameraMode.Chase, -1)], seen);
    }

    [Fact]
    public void AFixedViewTakesTheMarkersPose()
    {
        using var scene = new Scene(false, 30, PlayerCamera.CameraMode.Fixed);
        scene.view.SwitchCameras();
        scene.host.Step();
        // The camera's own list of view points is read here, which also shows that the marker on
        // the bike was collected.
        var marker = scene.view.fixedCamPosition[0].transform;
        Assert.Equal(marker.position, scene.camera.position);
        Assert.Equal(30f, scene.camera.eulerAngles.y, 2);
    }

    [Fact]
    public void WithoutViewPointsTheSwitchResetsTheChaseViewAndStaysInIt()
    {
        using var scene = new Scene(bikeYaw: 70);
        scene.view.SwitchCameras();
        Assert.Equal(PlayerCamera.CameraMode.Chase, scene.view.cameraMode);
        Assert.Equal(-1, scene.view.index);
        // No frame runs between the switch and this check, so the heading must jump to the bike's
        // 70 degrees at once instead of easing there.
        Assert.Equal(70f, scene.view.currentRotationAngle, 2);
    }

    [Fact]
    public void FirstPersonOrbitingStopsAtTheLimitAndEasesBackASecondAfterTheInputStops()
    {
        using var scene = new Scene(false, 0, PlayerCamera.CameraMode.FirstPerson);
        var view = scene.view;
        view.SwitchCameras();
        view.orbitX = 1;
        scene.host.StepSeconds(1);
        // A full second of orbit input is enough to reach the limit, and the angle stops at 60
        // instead of running on.
        Assert.Equal(60f, view.x, 3);

        view.orbitX = 0;
        // The view holds for a second after the input ends. At 0.9 s it is still at 60, and at 1.9
        // s it has been easing back for about 0.9 s, so it is well down but not yet at zero.
        scene.host.StepSeconds(0.9f);
        Assert.Equal(60f, view.x, 3);
        scene.host.StepSeconds(1);
        Assert.InRange(view.x, 1f, 20f);
        // The yaw is reported from 0 to 360 while x is signed, so DeltaAngle brings the yaw back
        // to a signed angle for the comparison.
        Assert.Equal(view.x, Mathf.DeltaAngle(0, scene.camera.eulerAngles.y), 2);
    }

    [Fact]
    public void FirstPersonPitchFollowsTheOrbitAgainstItsSignWithinItsLimits()
    {
        using var scene = new Scene(false, 0, PlayerCamera.CameraMode.FirstPerson);
        var view = scene.view;
        view.SwitchCameras();
        view.orbitY = 1;
        scene.host.StepSeconds(1);
        // Positive orbit input lowers the pitch, so it ends at the lower limit and not the upper
        // one.
        Assert.Equal(view.yMinLimit, view.y, 3);
    }

    /// <summary>
    /// One full turn is added or removed before clamping: -400 becomes -40, and -700 becomes -340,
    /// which the wide limits let through. 75 needs no turn and is cut to 60.
    /// </summary>
    [Theory]
    [InlineData(-400f, -60f, 60f, -40f)]
    [InlineData(400f, -60f, 60f, 40f)]
    [InlineData(-700f, -1000f, 1000f, -340f)]
    [InlineData(75f, -60f, 60f, 60f)]
    [InlineData(10f, -60f, 60f, 10f)]
    public void ClampAngleWrapsOnceThenClamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, PlayerCamera.ClampAngle(angle, min, max), 3);

    [Fact]
    public void DuringAReplayCyclingPastTheLastViewShowsTheCinematicCamera()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        CameraRigFixture rig = null!;
        // The rig is built inside the track's scene, so the manager and the race live together.
        // The two steps let both start before any switching.
        var track = OvalTrackFixture.Load(host, _ => rig = CameraRigFixture.Build());
        host.Step(2);
        rig.manager.ActivatePlayerCamera();
        // The Playing state is what turns the end of the cycle into a switch to the cinematic
        // camera; outside a replay the same call returns to the chase view.
        track.race.gameObject.AddComponent<ReplayManager>().replayState = ReplayState.Playing;

        rig.player.GetComponent<PlayerCamera>()!.SwitchCameras();

        Assert.Equal(["Cinematic Camera"], rig.Enabled());
    }

    [Fact]
    public void ThePlayerCameraDrawsUnderTheOthers()
    {
        using var scene = new Scene();
        // Cameras with a lower depth draw first, so one at the usual 0 covers this picture while
        // it is enabled.
        Assert.Equal(-1f, scene.view.GetComponent<Camera>()!.depth);
    }

    [Theory]
    [InlineData(PlayerCamera.CameraMode.Fixed)]
    [InlineData(PlayerCamera.CameraMode.FirstPerson)]
    public void AViewPointModeWithoutAViewPointKeepsTheLastViewAndThrowsNothing(PlayerCamera.CameraMode mode)
    {
        using var scene = new Scene();
        var before = scene.camera.position;
        // The mode is set directly, bypassing SwitchCameras, which is how a view-point mode can be
        // active while the list of view points is empty.
        scene.view.cameraMode = mode;
        scene.host.Step(3);
        Assert.Equal(before, scene.camera.position);
        // The log is searched as well as the position, because a camera also stays put when its
        // update fails part way.
        Assert.DoesNotContain(scene.host.log.entries, e => e.level == LogLevel.Error);
    }
}
