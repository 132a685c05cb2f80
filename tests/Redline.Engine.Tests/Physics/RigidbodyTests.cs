/*
 * Checks how rigid bodies rest, get pushed, turn and take forces, by stepping a small scene and
 * reading the pose or velocity afterwards. Gravity is switched off where it would blur the figure
 * being tested. Two small behaviours act from FixedUpdate, in time with the physics: MoveForward
 * drives a kinematic body, and PushOnce applies a single force.
 */
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void BodyFallingOntoStaticMeshComesToRestOnIt()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var box = PhysicsFixture.Box("Crate", new Vector3(1f, 3f, 2f), Vector3.one, mass: 10f);

        scene.StepSeconds(3f);

        // The centre of a unit box at rest is at 0.5; the range allows it to sink 3 cm into the
        // ground.
        Assert.InRange(box.transform.position.y, 0.47f, 0.51f);
        Assert.InRange(box.transform.position.x, 0.99f, 1.01f);
        Assert.True(box.velocity.magnitude < 0.05f, $"still moving at {box.velocity}");
    }

    // Static shapes are not refitted every step; one that appears or is moved into a body at rest must still push it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StaticColliderPlacedIntoABodyAtRestLiftsIt(bool movedFromAfar)
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var crate = PhysicsFixture.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.one, mass: 10f);
        // In the moved case the step exists, far off, before the crate settles; otherwise it is
        // created only afterwards, already in place.
        var far = movedFromAfar ? PhysicsFixture.StaticBox("Step", new Vector3(50f, 0.15f, 0f), new Vector3(3f, 0.3f, 3f)) : null;
        scene.StepSeconds(1f);

        var step = far ?? PhysicsFixture.StaticBox("Step", new Vector3(0f, 0.15f, 0f), new Vector3(3f, 0.3f, 3f));
        step.transform.position = new Vector3(0f, 0.15f, 0f);
        scene.StepSeconds(1f);

        // The step's top is at 0.3, so the crate's centre should end near 0.8, up from 0.5.
        Assert.InRange(crate.transform.position.y, 0.77f, 0.81f);
    }

    [Fact]
    public void CentreOfMassMovesWithoutMovingTheObject()
    {
        using var scene = new PhysicsFixture();
        var box = PhysicsFixture.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.one);
        box.useGravity = false;
        scene.StepSeconds(0.1f);

        box.centerOfMass = new Vector3(0f, -0.4f, 0.2f);
        scene.StepSeconds(0.1f);

        // Moving the centre of mass must leave the pose exactly as it was, while the world centre
        // shifts by the offset, from y 5 to 4.6.
        Assert.Equal(new Vector3(0f, 5f, 0f), box.transform.position);
        Assert.True((box.worldCenterOfMass - new Vector3(0f, 4.6f, 0.2f)).magnitude < 1e-4f);
    }

    [Fact]
    public void KinematicBodyFollowsMovePositionAndPushesWhatIsInTheWay()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var pusher = PhysicsFixture.Box("Pusher", new Vector3(0f, 0.5f, 0f), Vector3.one);
        pusher.isKinematic = true;
        var crate = PhysicsFixture.Box("Crate", new Vector3(0f, 0.5f, 2f), Vector3.one);
        var mover = pusher.gameObject.AddComponent<MoveForward>();
        mover.speed = 2f;

        scene.StepSeconds(3f);

        // Compared with the mover's own target, not a fixed figure: the body may trail by 5 cm but
        // not overshoot by more than 1 mm.
        Assert.InRange(pusher.transform.position.z, mover.target.z - 0.05f, mover.target.z + 0.001f);
        Assert.Equal(0.5f, pusher.transform.position.y, 3);
        // Touching unit boxes have centres 1 m apart, so 0.9 allows a little overlap.
        Assert.True(crate.transform.position.z > mover.target.z + 0.9f, $"crate at {crate.transform.position}");
    }

    const RigidbodyConstraints Roll = RigidbodyConstraints.FreezeRotationZ;
    const RigidbodyConstraints Upright = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;

    // A bike yawing into a bend while it climbs or dives: the frozen angles are Euler angles, so the
    // roll must not creep in through the pitch, whatever the heading.
    [Theory]
    [InlineData(Roll, 15f, 30f, 0f)]
    [InlineData(Roll, -25f, 200f, 0f)]
    [InlineData(Roll, 10f, 90f, 20f)]
    [InlineData(Upright, 0f, 45f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 0f, 120f, 30f)]
    public void FrozenAnglesHoldWhileTheBodyTurnsAndIsPushedOffCentre(RigidbodyConstraints frozen, float pitch, float heading, float roll)
    {
        using var scene = new PhysicsFixture();
        var box = PhysicsFixture.Box("Bike", new Vector3(0f, 5f, 0f), new Vector3(0.4f, 0.6f, 1.6f), mass: 200f);
        box.useGravity = false;
        box.maxAngularVelocity = 20f;
        box.transform.rotation = Quaternion.Euler(pitch, heading, roll);
        box.constraints = frozen;
        scene.StepSeconds(0.1f);

        // The first term is the yaw that must survive; the spins about the body's right and
        // forward axes are what the frozen angles have to resist.
        box.angularVelocity = new Vector3(0f, 1.5f, 0f) + box.transform.right * 0.4f + box.transform.forward * 2f;
        // 300 N·s sideways at 0.3 m up and 0.8 m forward gives an angular impulse of (0, 240, -90)
        // in body axes: more yaw in the same direction, plus a roll.
        box.AddForceAtPosition(box.transform.right * 300f, box.transform.TransformPoint(new Vector3(0f, 0.3f, 0.8f)), ForceMode.Impulse);
        scene.StepSeconds(1.6f);

        var euler = box.transform.eulerAngles;
        var start = new Vector3(pitch, heading, roll);
        // An angle of -25 can read back as 335, so DeltaAngle compares them the short way round.
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
            Assert.True(Mathf.Abs(Mathf.DeltaAngle(euler.x, start.x)) < 0.01f, $"pitched from {start} to {euler}");
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
            Assert.True(Mathf.Abs(Mathf.DeltaAngle(euler.z, start.z)) < 0.01f, $"rolled from {start} to {euler}");
        // Without this, a body whose rotation was stopped altogether would pass the checks above.
        Assert.True(Vector3.Dot(box.angularVelocity, Vector3.up) > 1f, $"the body should still be yawing, at {box.angularVelocity}");
    }

    [Fact]
    public void FrozenRollHoldsTheAngleTheGameLastSet()
    {
        using var scene = new PhysicsFixture();
        var box = PhysicsFixture.Box("Bike", new Vector3(0f, 5f, 0f), new Vector3(0.4f, 0.6f, 1.6f), mass: 200f);
        box.useGravity = false;
        box.constraints = Roll;
        // Spins while the held roll is still the starting one, 0, so the new pose has an earlier
        // angle to replace.
        box.angularVelocity = new Vector3(0.3f, 1f, 0f);
        scene.StepSeconds(0.5f);

        // A respawn sets a new pose; the roll it gives is the one held from then on.
        box.transform.rotation = Quaternion.Euler(10f, 70f, 12f);
        scene.StepSeconds(1f);

        Assert.Equal(12f, box.transform.eulerAngles.z, 2);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f)]            // 200 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 4f)]     // 200 m/s² for one step, whatever the mass
    [InlineData(ForceMode.Impulse, 100f)]        // 200 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 200f)]
    public void ForceModesChangeVelocityByTheirOwnRules(ForceMode mode, float expectedSpeed)
    {
        using var scene = new PhysicsFixture();
        var box = PhysicsFixture.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.one, mass: 2f);
        box.useGravity = false;
        var pusher = box.gameObject.AddComponent<PushOnce>();
        pusher.force = new Vector3(200f, 0f, 0f);
        pusher.mode = mode;

        // The push lasts one step; half a second later the velocity must still show its whole
        // effect, and nothing beyond it.
        scene.StepSeconds(0.5f);

        Assert.Equal(expectedSpeed, box.velocity.x, 2);
    }

    sealed class MoveForward : Behaviour
    {
        public float speed;
        public Vector3 target;
        Rigidbody? _body;

        protected internal override void Start()
        {
            _body = GetComponent<Rigidbody>();
            // Starts from the body's own place, so the first move is a single step ahead and not a
            // jump.
            target = transform.position;
        }

        protected internal override void FixedUpdate()
        {
            // The run lasts 3 s, which leaves the pusher a second to arrive and stand still.
            if (Time.time > 2f) return;
            // Built up from the last target, not from the body's position, so any lag does not add
            // up.
            target += Vector3.forward * (speed * Time.fixedDeltaTime);
            _body!.MovePosition(target);
        }
    }

    sealed class PushOnce : Behaviour
    {
        public Vector3 force;
        public ForceMode mode;
        bool _done;

        protected internal override void FixedUpdate()
        {
            if (_done) return;
            GetComponent<Rigidbody>()!.AddForce(force, mode);
            // Keeps the force to one step; repeated, it would add its speed again each time.
            _done = true;
        }
    }
}
