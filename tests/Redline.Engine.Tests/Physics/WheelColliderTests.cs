/*
 * Checks wheel suspension, tyre grip and ground contact by stepping a physics scene and comparing
 * the result with figures worked out by hand. The simpler tests use Rig, a body with two wheels in
 * line whose mass, spring and radius are the constants below, so expected values follow from them.
 * The landing and kerb tests use TestBike instead, and the kerb test adds a TestRider to keep it
 * moving. A test first builds its PhysicsFixture, then the objects, and lets them settle where the
 * start would disturb the measurement.
 */
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Physics;

public class WheelColliderTests
{
    const float Mass = 200f;
    const float Spring = 20000f;
    const float Travel = 0.2f;
    const float Radius = 0.3f;

    /// Two wheels 1.4 m apart under a box body whose roll is frozen, standing on a long flat ground.
    sealed class Rig
    {
        public readonly Rigidbody body;
        public readonly WheelCollider front;
        public readonly WheelCollider rear;

        /// <summary>
        /// Either ground has its surface at y = 0. The root starts at 0.5, which is travel 0.2 plus
        /// radius 0.3, so the fully extended wheels just touch and the rig does not drop first.
        /// </summary>
        public Rig(PhysicsFixture scene, float targetPosition = 1f, bool boxGround = false)
        {
            if (boxGround) PhysicsFixture.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(3000f, 1f, 3000f));
            else scene.Ground(size: 3000f, cells: 30);
            var root = new GameObject("Rig");
            root.transform.position = new Vector3(0f, 0.5f, 0f);
            var box = root.AddComponent<BoxCollider>();
            // Raises the box so its underside is 0.25 m above the wheel mounts, leaving the wheels
            // alone to carry the load.
            box.center = new Vector3(0f, 0.35f, 0f);
            box.size = new Vector3(0.3f, 0.2f, 1.2f);
            body = root.AddComponent<Rigidbody>();
            body.mass = Mass;
            // Two wheels in one line give no support sideways, so without this the rig would fall
            // over.
            body.constraints = RigidbodyConstraints.FreezeRotationZ;
            front = Wheel(root, "Front", 0.7f, targetPosition);
            rear = Wheel(root, "Rear", -0.7f, targetPosition);
        }

        static WheelCollider Wheel(GameObject root, string name, float z, float targetPosition)
        {
            var go = new GameObject(name, root.transform);
            go.transform.localPosition = new Vector3(0f, 0f, z);
            var wheel = go.AddComponent<WheelCollider>();
            wheel.radius = Radius;
            wheel.mass = 15f;
            wheel.suspensionDistance = Travel;
            wheel.suspensionSpring = new JointSpring { spring = Spring, damper = 2000f, targetPosition = targetPosition };
            return wheel;
        }

        public float forwardSpeed => Vector3.Dot(body.velocity, body.transform.forward);
    }

    /// <summary>
    /// The preload share is one minus the target position: at 0.5 the spring already starts from
    /// half the travel. The flags repeat that case with a swept wheel, over a mesh ground and then
    /// a box.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, false)]
    [InlineData(0.5f, 0.5f, false, false)]
    [InlineData(0.5f, 0.5f, true, false)]
    [InlineData(0.5f, 0.5f, true, true)]
    public void RigRestsAtTheCompressionThatMassGravityAndSpringPredict(float targetPosition, float preloadShare, bool sphereCast, bool boxGround)
    {
        using var scene = new PhysicsFixture();
        var rig = new Rig(scene, targetPosition, boxGround);
        rig.front.sphereCast = rig.rear.sphereCast = sphereCast;

        scene.StepSeconds(3f);

        // Each wheel carries half the weight, 981 N, which presses a 20000 N/m spring in by 0.049
        // m. With half the travel as preload the result is 0.149 m, still short of the 0.2 m stop.
        float expected = preloadShare * Travel + Mass * 9.81f / 2f / Spring;
        foreach (var wheel in new[] { rig.front, rig.rear })
        {
            Assert.True(wheel.isGrounded);
            Assert.Equal(expected, wheel.compression, 3);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(Mass * 9.81f / 2f, hit.force, 0);
            Assert.Equal(Mass / 2f, wheel.sprungMass, 0);
            wheel.GetWorldPose(out var pose, out _);
            // Resting on ground at y = 0, the wheel's centre must be one radius up, however far
            // the spring is compressed.
            Assert.Equal(Radius, pose.y, 2);
        }
        Assert.True(rig.body.velocity.magnitude < 0.01f);
    }

    // A swept wheel held still over a ramp tilted 20°, built as a box or as the triangles of one: it
    // must touch the ramp's top where a sphere resting on that plane does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASweptWheelTouchesATiltedRampWhereTheSphereMeetsItsPlane(bool triangles)
    {
        using var scene = new PhysicsFixture();
        var tilt = Quaternion.Euler(0f, 25f, 20f);
        var ramp = PhysicsFixture.StaticBox("Ramp", new Vector3(0f, 1f, 0f), new Vector3(4f, 0.2f, 4f));
        ramp.transform.rotation = tilt;
        if (triangles) AsTriangles(ramp);
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(0.3f, 1.6f, -0.2f);
        var body = holder.AddComponent<Rigidbody>();
        // A kinematic holder does not fall, so the axle stays exactly where the expected contact
        // is computed from.
        body.isKinematic = true;
        var wheel = new GameObject("Wheel", holder.transform).AddComponent<WheelCollider>();
        wheel.radius = Radius;
        wheel.suspensionDistance = 0.5f;

        scene.StepSeconds(0.1f);

        var normal = tilt * Vector3.up;
        // A point on the ramp's upper face: the box centre moved half its 0.2 m thickness along
        // the tilted normal.
        var top = new Vector3(0f, 1f, 0f) + normal * 0.1f;
        // Moving straight down by 1 m closes only normal.y, cos 20° or about 0.94 m, of the
        // distance to the plane, hence the division below.
        var axle = holder.transform.position;
        // The centre comes down the vertical until it is a radius off the plane.
        float drop = (Vector3.Dot(axle - top, normal) - Radius) / normal.y;
        // The contact is a radius from the centre against the normal, so it sits uphill of the
        // point directly below the axle.
        var touch = axle + Vector3.down * drop - normal * Radius;
        Assert.True(wheel.GetGroundHit(out var hit), "the wheel should reach the ramp");
        Assert.Equal("Ramp", hit.collider!.name);
        Assert.True((hit.normal - normal).magnitude < 1e-3f, $"normal {hit.normal}, expected {normal}");
        Assert.True((hit.point - touch).magnitude < 1e-3f, $"touched at {hit.point}, expected {touch}");
    }

    /// Puts the same box back as a mesh of its twelve triangles.
    static void AsTriangles(BoxCollider box)
    {
        var cube = PrimitiveMeshes.Build(PrimitiveType.Cube);
        var go = box.gameObject;
        // The size has to be read before the box is destroyed. It then becomes the object's scale,
        // replacing any scale it had, while position and rotation stay as they were.
        var size = box.size;
        // Removed at once rather than at the end of the frame, so the box and the mesh never
        // collide side by side.
        EngineObject.DestroyImmediate(box);
        go.transform.localScale = size;
        go.AddComponent<MeshCollider>().SetMesh(cube.vertices, cube.triangles);
    }

    [Fact]
    public void MotorTorqueAcceleratesTheRigAndRpmMatchesGroundSpeedWhenRolling()
    {
        using var scene = new PhysicsFixture();
        var rig = new Rig(scene);
        scene.StepSeconds(1f);

        // 300 N·m at a 0.3 m radius pushes with at most 1000 N, about 5 m/s² for 200 kg or 20 m/s
        // in 4 s. The test asks for half of that.
        rig.rear.motorTorque = 300f;
        scene.StepSeconds(4f);
        float driven = rig.forwardSpeed;
        // A driven wheel turns faster than the ground passes, so the rig coasts for a second
        // before rpm and speed are compared.
        rig.rear.motorTorque = 0f;
        scene.StepSeconds(1f);

        Assert.True(driven > 10f, $"only reached {driven} m/s");
        Assert.True(rig.body.transform.position.z > 15f);
        // Speed over the circumference of 1.885 m gives turns per second: 10 m/s is about 318 rpm.
        // The tolerance is 2 % of that figure.
        float rollingRpm = rig.forwardSpeed / (2f * Mathf.PI * Radius) * 60f;
        Assert.Equal(rollingRpm, rig.front.rpm, rollingRpm * 0.02f);
        Assert.Equal(rollingRpm, rig.rear.rpm, rollingRpm * 0.02f);
        Assert.True(rig.rear.GetGroundHit(out var hit) && Mathf.Abs(hit.forwardSlip) < 0.02f);
    }

    [Fact]
    public void BrakeTorqueStopsTheRigAndAHardBrakeLocksTheWheel()
    {
        using var scene = new PhysicsFixture();
        var rig = new Rig(scene);
        scene.StepSeconds(1f);
        rig.body.velocity = rig.body.transform.forward * 15f;
        // Gives the wheels time to spin up to the speed the body was just handed, so the brakes
        // act on rolling wheels.
        scene.StepSeconds(0.2f);

        // At the tyre's edge this is over 16000 N against a resting load of 981 N per wheel, far
        // more than grip can turn, so the wheels must lock.
        rig.front.brakeTorque = rig.rear.brakeTorque = 5000f;
        scene.StepSeconds(0.3f);
        Assert.Equal(0f, rig.rear.rpm);
        Assert.True(rig.rear.GetGroundHit(out var sliding));
        // A slip of -1 means the wheel stands still while the ground passes, so this check needs
        // the rig to be moving still after 0.3 s.
        Assert.Equal(-1f, sliding.forwardSlip, 2);

        scene.StepSeconds(4f);
        Assert.True(Mathf.Abs(rig.forwardSpeed) < 0.05f, $"still at {rig.forwardSpeed} m/s");
    }

    [Fact]
    public void RigPushedSidewaysReportsSidewaysSlipAgainstThePush()
    {
        using var scene = new PhysicsFixture();
        var rig = new Rig(scene);
        scene.StepSeconds(1f);
        rig.body.velocity = rig.body.transform.forward * 10f;
        scene.StepSeconds(1f);
        // Adds 2 m/s to the right on top of 10 m/s forward, a slide of about 11° off the wheels'
        // heading.
        rig.body.velocity += rig.body.transform.right * 2f;

        // Measured almost at once, because the tyres soon remove the slide and the slip with it.
        scene.StepSeconds(0.04f);

        Assert.True(rig.rear.GetGroundHit(out var hit));
        Assert.True(hit.sidewaysSlip > 0.05f, $"sideways slip {hit.sidewaysSlip}");
        // Fixes the sign convention: the sideways direction points to the rig's right, so a slide
        // to the right reads as positive slip.
        Assert.True(Vector3.Dot(hit.sidewaysDir, rig.body.transform.right) > 0.99f);
        scene.StepSeconds(1f);
        float sideways = Vector3.Dot(rig.body.velocity, rig.body.transform.right);
        Assert.True(Mathf.Abs(sideways) < 0.3f, $"the tyres should have caught the slide, still {sideways} m/s sideways");
    }

    [Fact]
    public void WheelInTheAirIsNotGroundedAndSpinsUnderTorque()
    {
        using var scene = new PhysicsFixture();
        var rig = new Rig(scene);
        // Without gravity the body stays at 5 m, so the wheel's height can be checked to the
        // millimetre.
        rig.body.useGravity = false;
        rig.body.transform.position = new Vector3(0f, 5f, 0f);
        rig.rear.motorTorque = 50f;

        scene.StepSeconds(0.5f);

        Assert.False(rig.rear.isGrounded);
        Assert.False(rig.rear.GetGroundHit(out _));
        Assert.True(rig.rear.rpm > 100f);
        rig.rear.GetWorldPose(out var pose, out _);
        // With nothing under it the wheel hangs at full travel below its mount, at 4.8 m.
        Assert.Equal(5f - Travel, pose.y, 3);
    }

    // Landing from a jump: the suspension takes the blow and the bump stop catches the rest, so the
    // wheels never sink into the ground and the body settles back on its wheels, not on its belly.
    [Theory]
    [InlineData(5f)]
    [InlineData(12f)]
    [InlineData(25f)]
    public void HardLandingsBottomTheSuspensionOutWithoutSinkingTheWheels(float fallSpeed)
    {
        using var scene = new PhysicsFixture();
        scene.Ground(size: 300f, cells: 6);
        var bike = TestBike.Build("Bike", new Vector3(0f, 3f, 0f), Quaternion.identity);
        // Counts collisions of the bike's body, which must stay at zero because only the wheels
        // may meet the ground.
        var belly = bike.gameObject.AddComponent<ContactLog>();
        bike.velocity = new Vector3(0f, -fallSpeed, 10f);
        var wheels = new[] { TestBike.Front(bike), TestBike.Rear(bike) };
        float deepest = 0f;

        for (int i = 0; i < 150; i++)
        {
            // Steps singly to sample the height after each one; the deepest moment of the landing
            // would be lost in a longer run.
            scene.host.Step();
            foreach (var wheel in wheels)
            {
                // The wheel's centre at full compression may come down to one radius above the ground.
                float axle = wheel.transform.TransformPoint(wheel.center).y;
                // Positive only when the mount is lower than a radius above y = 0, where even full
                // compression leaves the wheel in the ground. With a radius of 0.3, a mount at
                // 0.28 counts as 0.02 m deep.
                deepest = Mathf.Max(deepest, wheel.radius - axle);
            }
        }

        Assert.True(deepest < 0.03f, $"a wheel sank {deepest} m into the ground");
        Assert.Equal(0, belly.collisionEnters);
        Assert.All(wheels, w => Assert.True(w.isGrounded && w.compression < Travel));
        Assert.True(Mathf.Abs(bike.velocity.y) < 0.05f, $"still moving at {bike.velocity}");
    }

    // A 10 cm kerb met square on at 15 m/s. A ray drops the wheel onto the kerb in one step, and the
    // jolt throws the bike over its nose; a swept sphere rolls the tyre up the edge.
    // The kerb as a box, swept by the general sweep, or as triangles, swept directly.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SphereCastWheelsRideUpAKerbInsteadOfBeingThrownByIt(bool triangles)
    {
        using var scene = new PhysicsFixture();
        scene.Ground(size: 300f, cells: 6);
        // The top is at 0.1 m and the kerb runs from z = 15 to z = 45.
        var kerb = PhysicsFixture.StaticBox("Kerb", new Vector3(0f, 0.05f, 30f), new Vector3(6f, 0.1f, 30f));
        if (triangles) AsTriangles(kerb);
        var bike = TestBike.Build("Bike", new Vector3(0f, 0.1f, 0f), Quaternion.identity);
        var wheels = new[] { TestBike.Front(bike), TestBike.Rear(bike) };
        foreach (var wheel in wheels) wheel.sphereCast = true;
        bike.gameObject.AddComponent<TestRider>().targetSpeed = 15f;
        scene.StepSeconds(1f);
        // Sets the approach speed exactly, whatever the rider reached while the suspension
        // settled.
        bike.velocity = new Vector3(0f, 0f, 15f);
        float steepest = 0f;

        // Runs to 10 m past the kerb's edge, so both wheels have climbed it. The loop ends only by
        // distance, so the rider must keep the bike going.
        while (bike.transform.position.z < 25f)
        {
            scene.host.Step();
            // Euler angles may wrap, so a nose-up pitch can read as 358°; DeltaAngle turns that
            // into 2° off level.
            steepest = Mathf.Max(steepest, Mathf.Abs(Mathf.DeltaAngle(bike.transform.eulerAngles.x, 0f)));
        }
        // Half a second at about 15 m/s ends near z = 32, with both wheels still on the kerb.
        scene.StepSeconds(0.5f);

        Assert.True(steepest < 10f, $"the kerb pitched the bike {steepest}°");
        Assert.All(wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.collider!.name == "Kerb"));
        Assert.True(bike.velocity.z > 13f, $"slowed to {bike.velocity.z} m/s");
    }
}
