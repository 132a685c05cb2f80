/*
 * Assembles a bike by hand and has RiderBuilder put a rider on it, so that rider tests need no
 * drivable bike. RiddenBike hangs five named mount points under a chassis, passes them to the
 * builder as a RiderMount, and returns bike, rider and mount together, so a test can set steering
 * or speed on the bike and measure the rider against the points.
 */
using Redline.Engine;
using Redline.Game.Content.Bikes;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Fixtures;

/// <summary>A bare bike root with a chassis carrying a seat, grips and pegs in a sports-bike layout, and a rider built on them.</summary>
public static class RiderFixture
{
    public sealed class SteeredBike : Behaviour, IBikeControls
    {
        public float motorInput { get; set; }
        public float brakeInput { get; set; }
        public float steerInput { get; set; }
        public bool usingNitro { get; set; }
        public bool controllable { get; set; }
        public float speed;
        public GameObject? chassisObject;
        public float currentSpeed => speed;
        public float topSpeed => 150f;
        public GameObject? chassis => chassisObject;
    }

    public static (SteeredBike bike, IKRacer rider, RiderMount mount) RiddenBike(RiderStance? stance = null)
    {
        var root = new GameObject("Bike");
        var bike = root.AddComponent<SteeredBike>();
        var chassis = new GameObject("Chassis", root.transform).transform;
        bike.chassisObject = chassis.gameObject;
        // Coordinates are local to the chassis, with negative x on the left: the seat lies 0.3 m
        // behind the origin and the grips 0.5 m ahead of it.
        Transform Point(string name, float x, float y, float z)
        {
            var point = new GameObject(name, chassis).transform;
            point.localPosition = new Vector3(x, y, z);
            return point;
        }
        var mount = new RiderMount(Point("Seat", 0f, 0.85f, -0.3f), Point("LeftGrip", -0.3f, 0.92f, 0.5f), Point("RightGrip", 0.3f, 0.92f, 0.5f),
            Point("LeftPeg", -0.17f, 0.42f, -0.25f), Point("RightPeg", 0.17f, 0.42f, -0.25f));
        var rider = RiderBuilder.Build(mount, new Color(0.1f, 0.3f, 0.9f), stance).GetComponent<IKRacer>()!;
        return (bike, rider, mount);
    }
}
