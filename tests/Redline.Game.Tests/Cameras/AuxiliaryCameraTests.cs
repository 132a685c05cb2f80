/*
 * Places one camera component at a time in a small scene with a bike tagged "Player" and checks
 * where the camera stands, where it looks and how wide it sees. Scene builds the world, steps the
 * host once and hands back the host, bike and camera; the test then moves the bike or changes time
 * and steps again. The caller disposes the returned host. Expected values follow from simple
 * geometry around the bike.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Race;

namespace Redline.Game.Tests.Cameras;

/// <summary>The cinematic, orbit and minimap cameras around a bike tagged "Player".</summary>
public class AuxiliaryCameraTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// The order inside the scene matters: the bike comes first, then whatever build adds, then the
    /// camera, and configure runs last but still before the first step. Build therefore suits
    /// objects the camera has to find, and configure suits fields on the camera itself.
    /// </summary>
    static (HeadlessHost host, Transform bike, T camera) Scene<T>(Vector3 bikeAt, Action<T>? configure = null, Action? build = null) where T : Behaviour
    {
        var host = new HeadlessHost(frameTime: Frame);
        Transform bike = null!;
        T camera = null!;
        // The bike and camera variables are filled inside this callback, so they are null until
        // the scene has been loaded.
        host.Register("aux", () =>
        {
            bike = new GameObject("Bike") { tag = "Player" }.transform;
            bike.position = bikeAt;
            build?.Invoke();
            camera = new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<T>();
            configure?.Invoke(camera);
        });
        host.LoadScene("aux");
        host.Step();
        return (host, bike, camera);
    }

    static GameObject Spots(params Vector3[] at)
    {
        var parent = new GameObject("Camera Spots");
        for (int i = 0; i < at.Length; i++) new GameObject($"Spot {i}", parent.transform).transform.position = at[i];
        return parent;
    }

    [Fact]
    public void TheCinematicCameraStandsAtTheNearestSpotKeepingTheEarlierOnATieAndWatchesTheBike()
    {
        var (host, bike, cinematic) = Scene<CinematicCamera>(new Vector3(0, 0, 0),
            c => c.CameraPositionsParent = Spots(new Vector3(0, 5, 40), new Vector3(-10, 0, 0), new Vector3(10, 0, 0)));
        using var _ = host;
        // Spots 1 and 2 are both 10 m from the bike and Spot 0 is about 40 m away, so the lower
        // index must win the tie.
        Assert.Equal("Spot 1", cinematic.closestPosition!.name);
        Assert.Equal(new Vector3(-10, 0, 0), cinematic.transform.position);
        // Looking from x = -10 toward the origin means facing +X, which is a yaw of 90 degrees.
        Assert.Equal(90f, cinematic.transform.eulerAngles.y, 2);

        // Spot 0 is now about 13.7 m away, against about 30 m for Spot 2 and 35 m for Spot 1, so
        // the choice must be made again while running.
        bike.position = new Vector3(8, 0, 30);
        host.Step();
        Assert.Equal("Spot 0", cinematic.closestPosition!.name);
    }

    [Fact]
    public void WithoutASpotParentTheRouteWaypointsAreTheSpots()
    {
        var (host, _, cinematic) = Scene<CinematicCamera>(Vector3.zero, build: () =>
        {
            var route = new GameObject("Route").AddComponent<WaypointCircuit>();
            // The waypoints lie at z = 20, 70 and 120, so the first is nearest to the bike at the
            // origin.
            for (int i = 0; i < 3; i++) new GameObject($"Waypoint {i}", route.transform).transform.position = new Vector3(0, 0, 50 * i + 20);
        });
        using var _h = host;
        Assert.Equal(["Waypoint 0", "Waypoint 1", "Waypoint 2"], cinematic.cameraPositions.Select(s => s.name));
        Assert.Equal("Waypoint 0", cinematic.closestPosition!.name);
    }

    /// <summary>
    /// The rows fit 60 - 900 / distance with a floor of 30: 60 m gives 60 - 15 = 45 and 120 m gives
    /// 60 - 7.5 = 52.5, while 10 m would give -30 and is held at 30.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f)]
    [InlineData(30f, 30f)]
    [InlineData(60f, 45f)]
    [InlineData(120f, 52.5f)]
    public void TheCinematicViewIsThirtyDegreesUpCloseAndWidensWithDistance(float distance, float fieldOfView) =>
        Assert.Equal(fieldOfView, CinematicCamera.FieldOfViewAt(distance), 3);

    [Fact]
    public void TheCinematicViewEasesTowardItsZoomByTheRealFrameTime()
    {
        var (host, _, cinematic) = Scene<CinematicCamera>(Vector3.zero, c => c.CameraPositionsParent = Spots(new Vector3(0, 0, 60)));
        using var _h = host;
        var lens = cinematic.GetComponent<Camera>()!;
        lens.fieldOfView = 60;
        host.Step();
        // At 60 m the wanted view is 45 degrees, so the gap is 15 and one frame closes a 0.02
        // share of it: 60 - 0.3 = 59.7.
        Assert.Equal(60f - 15f * Frame, lens.fieldOfView, 3);
        host.StepSeconds(8);
        Assert.Equal(45f, lens.fieldOfView, 1);
    }

    [Fact]
    public void TheOrbitCameraTurnsFiveDegreesARealSecondAlsoWhilePaused()
    {
        var (host, bike, orbit) = Scene<OrbitAroundCamera>(new Vector3(3, 0, 3));
        using var _ = host;
        // With the time scale at zero, scaled time stands still, so the 10 degrees gained in 2 s
        // can come from real time alone.
        Time.timeScale = 0;
        float before = orbit.x;
        host.StepSeconds(2);
        Assert.Equal(10f, orbit.x - before, 2);
        var offset = orbit.transform.position - bike.position;
        Assert.Equal(orbit.distance, new Vector2(offset.x, offset.z).magnitude, 3);
        Assert.Equal(orbit.height, offset.y, 3);
        // Both vectors have unit length, so a dot product near 1 means the camera's forward axis
        // points from it to the bike.
        Assert.True(Vector3.Dot(orbit.transform.forward, -offset.normalized) > 0.99f, "looks at the bike");
    }

    [Fact]
    public void TheMinimapCameraHangsOverTheBikeAtItsHeightAndTurnsWithIt()
    {
        var (host, bike, minimap) = Scene<MinimapFollowTarget>(new Vector3(12, 3, -7), m =>
        {
            m.followPosition = m.followRotation = true;
            m.transform.rotation = Quaternion.Euler(90, 0, 0);
        });
        using var _ = host;
        // The turns end at a heading of 160 degrees. Several frames are used so that a heading
        // added up from frame to frame would differ from one copied from the bike.
        for (int turn = 1; turn <= 4; turn++)
        {
            bike.rotation = Quaternion.Euler(0, 40 * turn, 0);
            host.Step();
        }
        // X and Z come from the bike, while the height is 100 and not 100 plus the bike's own 3.
        Assert.Equal(new Vector3(12, 100, -7), minimap.transform.position);
        Assert.True(Vector3.Dot(minimap.transform.forward, Vector3.down) > 0.999f, "looks straight down");
        // A camera pitched straight down has its up axis lying flat, so that axis shows which
        // heading is at the top of the map.
        Assert.True(Vector3.Dot(minimap.transform.up, bike.forward) > 0.999f, "the bike's heading is up on the map");
    }

    [Fact]
    public void TheMinimapCameraCopiesOnlyWhatItIsAskedTo()
    {
        // Neither follow flag is set here, so the pose given before the first step must survive
        // the bike's turn.
        var (host, bike, minimap) = Scene<MinimapFollowTarget>(new Vector3(12, 3, -7), m => m.transform.position = new Vector3(1, 2, 3));
        using var _ = host;
        bike.rotation = Quaternion.Euler(0, 50, 0);
        host.Step();
        Assert.Equal(new Vector3(1, 2, 3), minimap.transform.position);
        Assert.Equal(Quaternion.identity, minimap.transform.rotation);
    }
}
