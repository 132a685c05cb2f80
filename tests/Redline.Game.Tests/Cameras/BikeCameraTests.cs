/*
 * Covers the chase camera's pure dashboard functions and its behaviour behind a riding bike, plus
 * the reduced cameratemp component. Chase builds a BikeFixture with a player bike, adds the camera
 * and lets one second pass so the view has settled before a test measures it. Tests then hold or
 * tap keys on the host's input, advance time and read the camera or bike state. The fixture owns
 * the host, so each test disposes the fixture it gets back.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Cameras;

public class BikeCameraTests
{
    /// <summary>
    /// The rows follow -175 + rpm / 20, stopped at 90: 700 rpm gives -175 + 35 = -140, 5300 rpm
    /// reaches 90 exactly, and 5500 rpm would give 100 but stays at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, -175f)]
    [InlineData(700f, -140f)]
    [InlineData(5300f, 90f)]
    [InlineData(5500f, 90f)]
    public void TheNeedleTurnsTwentyRpmADegree(float rpm, float angle) => Assert.Equal(angle, BikeCamera.NeedleAngle(rpm), 3);

    /// <summary>
    /// In the automatic rows the neutral flag does not decide: gear 3 shows "3" although it is set,
    /// and a near standstill of 0.5 shows "N". In the manual rows the flag gives "N", gear 0 gives
    /// "R", and gear 4 still shows at zero speed.
    /// </summary>
    [Theory]
    [InlineData(true, 3, true, 50f, "3")]
    [InlineData(true, 0, false, 5f, "R")]
    [InlineData(true, 2, false, 0.5f, "N")]
    [InlineData(false, 0, true, 20f, "N")]
    [InlineData(false, 0, false, 3f, "R")]
    [InlineData(false, 4, false, 0f, "4")]
    public void TheGearReadoutSaysNeutralReverseOrTheGear(bool automatic, int gear, bool neutral, float speed, string text) =>
        Assert.Equal(text, BikeCamera.GearReadout(automatic, gear, neutral, speed).text);

    /// <summary>
    /// The build callback goes to the fixture, so extra scenery such as the wall is already there
    /// when the player and the camera are added.
    /// </summary>
    static (BikeFixture bikes, BikeCamera camera) Chase(Action<BikeFixture>? build = null, int bike = 0)
    {
        var bikes = new BikeFixture(build);
        bikes.Player(bike);
        var camera = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<BikeCamera>();
        camera.lineOfSightMask = LayerMask.GetMask("Default");
        bikes.Seconds(1f);
        return (bikes, camera);
    }

    [Fact]
    public void TheChaseViewSitsBehindAndAboveTheBike()
    {
        var (bikes, camera) = Chase();
        using var _ = bikes;
        var bike = camera.target!.transform;
        // The offset is measured from a point camera.height above the bike, because the configured
        // distance applies from there and not from the bike's own position.
        var offset = camera.transform.position - (bike.position + Vector3.up * camera.height);
        Assert.Equal(camera.distance, offset.magnitude, 1);
        Assert.True(Vector3.Dot(offset, bike.forward) < -4f);
        Assert.Equal(camera.Angle, camera.transform.eulerAngles.x, 1);
    }

    // Physics steps at 50 Hz, the window draws at 60 fps: a camera on the bike's step poses would move
    // by none, one or two steps from frame to frame.
    [Fact]
    public void AtSixtyFramesASecondTheChaseViewMovesEvenlyFromFrameToFrame()
    {
        var (bikes, camera) = Chase();
        using var _ = bikes;
        // The frame time changes after Chase has settled the view, and the three seconds of riding
        // then run at the new rate before any move is measured.
        bikes.host.frameTime = 1f / 60f;
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(3f);
        var moves = new List<float>();
        var last = camera.transform.position;

        for (int frame = 0; frame < 30; frame++)
        {
            bikes.host.Step();
            moves.Add(Vector3.Distance(camera.transform.position, last));
            last = camera.transform.position;
        }

        Assert.True(camera.target!.GetComponent<Rigidbody>()!.velocity.magnitude > 10f, "the bike must be riding");
        // At 10 m/s a frame covers about 0.17 m, so the limit allows roughly 0.017 m of change,
        // while one physics step is worth 0.2 m. Following raw step poses would break the limit.
        for (int i = 1; i < moves.Count; i++)
            Assert.True(Mathf.Abs(moves[i] - moves[i - 1]) < 0.1f * moves[i - 1], $"frame {i} moved {moves[i]} m after {moves[i - 1]} m");
    }

    [Fact]
    public void AWallInTheWayPullsTheCameraIn()
    {
        var (bikes, camera) = Chase(_ =>
        {
            var wall = new GameObject("Wall");
            // With a depth of 0.4 m around z = -3.2 the wall's front face is at z = -3.0, and the
            // accepted range of 2.5 to 3.2 m puts the camera about there.
            wall.transform.position = new Vector3(0f, 1f, -3.2f);
            wall.AddComponent<BoxCollider>().size = new Vector3(10f, 10f, 0.4f);
        });
        using var _ = bikes;
        var bike = camera.target!.transform;
        float back = (camera.transform.position - (bike.position + Vector3.up * camera.height)).magnitude;
        Assert.InRange(back, 2.5f, 3.2f);
    }

    [Fact]
    public void WithoutViewPointsTheSwitchKeepsTheChaseView()
    {
        var (bikes, camera) = Chase();
        using var _ = bikes;
        // An empty list leaves nothing to switch to, so the index must stay at 0, the chase view.
        camera.cameraSwitchView = new List<GameObject>();
        camera.CameraSwitch();
        Assert.Equal(0, camera.Switch);
    }

    [Fact]
    public void NitroWidensTheViewWithinASecondAndReleasingNarrowsIt()
    {
        var (bikes, camera) = Chase();
        using var _ = bikes;
        var view = camera.GetComponent<Camera>()!;
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(3f);
        bikes.host.input.Hold(KeyCode.N);
        bikes.Seconds(1f);
        // The two limits are far apart, above 99 with nitro and below 72 after release, so each
        // second must carry the view most of the way between its two widths.
        Assert.True(view.fieldOfView > 99f, $"fov {view.fieldOfView}");
        bikes.host.input.Release(KeyCode.N);
        bikes.Seconds(1f);
        Assert.True(view.fieldOfView < 72f, $"fov {view.fieldOfView}");
    }

    [Fact]
    public void TheBikeResetWorksOnceInTwoSeconds()
    {
        var (bikes, camera) = Chase();
        using var _ = bikes;
        camera.RestBike();
        Assert.Equal(2f, camera.restTime);
        bikes.Seconds(0.5f);
        // The remaining wait is saved just before the second call. An accepted reset would put
        // restTime back to 2, so an unchanged value shows the call was refused.
        float waiting = camera.restTime;
        camera.RestBike();
        Assert.Equal(waiting, camera.restTime);
    }

    [Fact]
    public void TheEKeyTogglesTheCruisersPoliceLights()
    {
        // Bike 5 is chosen because it carries the PoliceLights component that this test reads.
        var (bikes, camera) = Chase(bike: 5);
        using var _ = bikes;
        var lights = camera.target!.GetComponent<Redline.Game.Vehicles.PoliceLights>()!;
        bikes.host.input.Tap(KeyCode.E);
        // A tap takes effect in the next frame, so one step has to follow before the lights are
        // checked.
        bikes.host.Step();
        Assert.True(lights.activeLight);
        Assert.Equal(1, camera.PLValue);
        bikes.host.input.Tap(KeyCode.E);
        bikes.host.Step();
        Assert.False(lights.activeLight);
    }

    [Fact]
    public void TheReducedCameraSetsItsViewFromTheSpeedAndOnlyShiftsOnShift()
    {
        using var bikes = new BikeFixture();
        var bike = bikes.Player();
        var camera = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<cameratemp>();
        bikes.host.input.Hold(KeyCode.UpArrow);
        bikes.Seconds(3f);
        var view = camera.GetComponent<Camera>()!;
        // The view is speed / 10 + 60 held between 60 and 90, so a speed of 150 would give 75. The
        // comparison rounds to whole degrees.
        Assert.Equal(Mathf.Clamp(bike.speed / 10f + 60f, 60f, 90f), view.fieldOfView, 0);
        Assert.True(view.fieldOfView > 60f);
        // The throttle is zeroed by hand and no frame runs before the check, so a non-zero value
        // could come from BikeShift alone.
        bike.accelFwd = 0f;
        camera.BikeShift(true);
        Assert.True(bike.shift);
        Assert.Equal(0f, bike.accelFwd);
        camera.BikeHandBrake(true);
        Assert.True(bike.brake);
    }
}
