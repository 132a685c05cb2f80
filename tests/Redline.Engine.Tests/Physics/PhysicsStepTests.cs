/*
 * Checks that a warm physics step allocates nothing, first with wheels, contacts and triggers
 * busy, then with settings rewritten on every step. Each test runs a second of simulation before
 * measuring, then steps the host singly and sums the bytes the physics world reports for each
 * step. The other assertions prove that the scene was really at work, since an idle one would also
 * report zero.
 */
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

public class PhysicsStepTests
{
    // A race steps physics 50 times a second for minutes; garbage made per step becomes collections mid-race.
    [Fact]
    public void StepsWithWheelsContactsAndTriggersAllocateNothingOnceWarm()
    {
        using var scene = new PhysicsFixture();
        // A frame as long as one physics step lets each Step call run one, so reading
        // lastStepAllocatedBytes after each call misses none.
        scene.host.frameTime = 0.02f;
        scene.Ground(size: 3000f, cells: 30);
        var crateLog = PhysicsFixture.Box("Crate", new Vector3(5f, 0.5f, 0f), Vector3.one, mass: 10f).gameObject.AddComponent<ContactLog>();
        var hopper = PhysicsFixture.Box("Hopper", new Vector3(-20f, 0.5f, 0f), Vector3.one, mass: 5f).gameObject.AddComponent<Hopper>();
        var hopperLog = hopper.gameObject.AddComponent<ContactLog>();
        // Spans x 3.5 to 6.5 and reaches the ground, so the crate at x 5 keeps both a trigger
        // contact and a ground contact going.
        var zone = PhysicsFixture.StaticBox("Zone", new Vector3(5f, 1f, 0f), new Vector3(3f, 3f, 3f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var bike = TestBike.Build("Bike", new Vector3(-5f, 0.1f, 0f), Quaternion.identity);
        foreach (var wheel in bike.GetComponentsInChildren<WheelCollider>()) wheel.motorTorque = 150f;
        var physics = EngineRuntime.Current.GetSystem<PhysicsWorld>();
        scene.StepSeconds(1f);

        long allocated = 0;
        // Counted from after the warm-up, so the activity must fall within the measured steps.
        int staysBefore = zoneLog.triggerStays;
        int crateStaysBefore = crateLog.collisionStays;
        int hopsBefore = hopperLog.collisionEnters;
        for (int i = 0; i < 100; i++)
        {
            scene.host.Step();
            allocated += physics.lastStepAllocatedBytes;
        }

        Assert.True(zoneLog.triggerStays > staysBefore, "the crate must be sitting in the zone");
        Assert.True(crateLog.collisionStays > crateStaysBefore, "the crate must be resting on the ground");
        // 100 steps hold four jumps, one every 25; at least three landings must be seen.
        Assert.True(hopperLog.collisionEnters > hopsBefore + 2, "the hopper must keep landing");
        Assert.True(bike.velocity.z > 1f, $"the bike must be riding, at {bike.velocity}");
        Assert.Equal(0, allocated);
    }

    // Game code sets a bike's body up each step from its state (upright or crashed, grounded or not);
    // a value it already has must neither rebuild the shapes nor allocate.
    [Fact]
    public void SettingBodyAndColliderSettingsToTheirOwnValuesRebuildsNothing()
    {
        using var scene = new PhysicsFixture();
        scene.host.frameTime = 0.02f;
        scene.Ground(size: 3000f, cells: 30);
        var bike = TestBike.Build("Bike", new Vector3(0f, 0.1f, 0f), Quaternion.identity);
        foreach (var wheel in bike.GetComponentsInChildren<WheelCollider>()) wheel.motorTorque = 150f;
        var box = bike.GetComponent<BoxCollider>()!;
        box.material = new PhysicMaterial();
        bike.gameObject.AddComponent<Resetter>();
        var physics = EngineRuntime.Current.GetSystem<PhysicsWorld>();
        scene.StepSeconds(1f);
        // Taken after the warm-up and compared by reference below: a rebuilt shape would be a
        // different object even with equal dimensions.
        var shape = box.shapes[0];

        long allocated = 0;
        for (int i = 0; i < 50; i++)
        {
            scene.host.Step();
            allocated += physics.lastStepAllocatedBytes;
        }

        Assert.Same(shape, box.shapes[0]);
        Assert.Equal(0, allocated);
        Assert.True(bike.velocity.z > 1f, $"the bike must be riding, at {bike.velocity}");
    }

    /// Writes every setting of its body and box back as it stands, each step.
    sealed class Resetter : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            // Runs inside the measured steps, so allocations made by these setters can show up in
            // the sum.
            var body = GetComponent<Rigidbody>()!;
            body.constraints = body.constraints;
            body.mass = body.mass;
            body.centerOfMass = body.centerOfMass;
            body.isKinematic = body.isKinematic;
            body.useGravity = body.useGravity;
            var box = GetComponent<BoxCollider>()!;
            box.size = box.size;
            box.center = box.center;
            box.isTrigger = box.isTrigger;
            box.material = box.material;
        }
    }

    /// Jumps off the ground every half second, so its contact ends and begins again and again.
    sealed class Hopper : Behaviour
    {
        int _steps;

        protected internal override void FixedUpdate()
        {
            // The count goes up before the test, so the first jump comes on step 25, not on the
            // first step.
            if (++_steps % 25 == 0) GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 2f, 0f);
        }
    }
}
