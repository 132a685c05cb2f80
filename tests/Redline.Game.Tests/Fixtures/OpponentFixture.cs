using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// Opponent drivers on stand-in bikes: a racer root (body without gravity, a one-metre box, a record and
/// an <see cref="OpponentControl"/>) whose bike reports the speeds a test sets, and a look-ahead target
/// the test places. No route or race unless a test asks for a started race.
/// </summary>
public static class OpponentFixture
{
    /// <summary>Bike controls that only hold what is written and report the speeds a test sets.</summary>
    public sealed class StandInBike : Behaviour, IBikeControls
    {
        public float speed;
        public float top = 150f;
        public float motorInput { get; set; }
        public float brakeInput { get; set; }
        public float steerInput { get; set; }
        public bool usingNitro { get; set; }
        public bool controllable { get; set; }
        public float currentSpeed => speed;
        public float topSpeed => top;
        public GameObject? chassis => null;
    }

    public sealed record Driver(OpponentControl driver, StandInBike bike, Statistics stats, Transform target, Rigidbody body);

    /// <summary>A racer at <paramref name="position"/> facing +Z with its target 20 m straight ahead, wander off.</summary>
    public static Driver Racer(Vector3 position, string name = "Opponent")
    {
        var root = new GameObject(name);
        root.transform.position = position;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        new GameObject("Body", root.transform).AddComponent<BoxCollider>().size = Vector3.one;
        var bike = root.AddComponent<StandInBike>();
        var stats = root.AddComponent<Statistics>();
        var driver = root.AddComponent<OpponentControl>();
        driver.randomBehaviour = false;
        driver.maxWanderDistance = 0f;
        var target = new GameObject(name + " Target").transform;
        target.position = position + new Vector3(0f, 0f, 20f);
        stats.target = target;
        return new Driver(driver, bike, stats, target, body);
    }

    /// <summary>A still racer (a record and a box, nothing driving it) for the driver to see.</summary>
    public static GameObject Rival(Vector3 position, string name = "Rival")
    {
        var root = new GameObject(name);
        root.transform.position = position;
        root.AddComponent<Statistics>();
        new GameObject("Body", root.transform).AddComponent<BoxCollider>().size = Vector3.one;
        return root;
    }

    /// <summary>A race controller that has released the racers and does nothing else.</summary>
    public static RaceManager StartedRace()
    {
        var race = new GameObject("Race").AddComponent<RaceManager>();
        race.enabled = false;
        race.raceStarted = true;
        return race;
    }
}
