/*
 * Runs small physics scenes and checks which trigger and collision messages reach the objects on
 * each side of a contact. A ContactLog on an object counts what it hears and can switch its object
 * off from inside a message. Each test builds a PhysicsFixture first, places static boxes, balls
 * or crates in it, steps for a set time and reads the logs. Distances, speeds and times are picked
 * so that bodies meet and part a known number of times.
 */
using Redline.Engine.Physics;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void BodyPassingThroughATriggerEntersAndExitsOnceOnBothSides()
    {
        using var scene = new PhysicsFixture();
        // The gate spans z 9.5 to 10.5, so a ball of radius 0.5 overlaps it while its centre goes
        // from 9 to 11. At 20 m/s that takes 0.1 s, long enough for stay messages between enter
        // and exit.
        var gate = PhysicsFixture.StaticBox("Gate", new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 1f), trigger: true);
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        var ball = MakeBall(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 20f));
        var ballLog = ball.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(1.5f);

        foreach (var log in new[] { gateLog, ballLog })
        {
            Assert.Equal(1, log.triggerEnters);
            Assert.Equal(1, log.triggerExits);
            Assert.True(log.triggerStays > 0);
            Assert.Equal(0, log.collisionEnters);
        }
        Assert.Same(ball.GetComponent<Collider>(), gateLog.lastOther);
        Assert.Same(gate, ballLog.lastOther);
        // Unhindered, the ball covers 20 * 1.5 = 30 m; a gate that blocked it would hold it near z
        // 9.
        Assert.True(ball.transform.position.z > 25f, "a trigger must not stop the body");
    }

    [Fact]
    public void CollisionEnterCarriesTheImpactSpeedAndContactsFacingTheReceiver()
    {
        using var scene = new PhysicsFixture();
        scene.Ground().gameObject.AddComponent<ContactLog>();
        // A 1 m crate centred at 5.5 has its underside at 5, so it falls 5 m to ground level.
        var crate = PhysicsFixture.Box("Crate", new Vector3(0f, 5.5f, 0f), Vector3.one, mass: 5f);
        var log = crate.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(2f);

        Assert.Equal(1, log.collisionEnters);
        // Free fall from rest gives v = sqrt(2gh) = sqrt(98.1), about 9.9 m/s. The range below
        // accepts roughly 9.2 to 10.4, as the fall is simulated in discrete steps.
        var impact = Mathf.Sqrt(2f * 9.81f * 5f);
        var (relativeVelocity, other, contacts) = log.firstEnter!.Value;
        Assert.InRange(relativeVelocity.magnitude, impact * 0.93f, impact * 1.05f);
        Assert.Equal("Ground", other.gameObject.name);
        Assert.NotEmpty(contacts);
        foreach (var contact in contacts)
        {
            // The normal has to point towards the object that hears the message; for a crate on
            // the ground that is up.
            Assert.True(Vector3.Dot(contact.normal, Vector3.up) > 0.99f, $"normal {contact.normal}");
            Assert.Same(crate.GetComponent<Collider>(), contact.thisCollider);
        }
        Assert.True(log.collisionStays > 10, "resting on the ground keeps the contact");
    }

    [Fact]
    public void CollisionExitFollowsWhenTheBodiesPartAgain()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var crate = PhysicsFixture.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.one);
        var log = crate.gameObject.AddComponent<ContactLog>();
        // The crate starts out touching the ground, so this time lets the contact be entered
        // before the crate is thrown off.
        scene.StepSeconds(0.5f);

        // At 8 m/s the crate is about 2.8 m up after half a second and still in the air, so it
        // cannot land and enter a second time.
        crate.velocity = new Vector3(0f, 8f, 0f);
        scene.StepSeconds(0.5f);

        Assert.Equal(1, log.collisionEnters);
        Assert.Equal(1, log.collisionExits);
    }

    [Fact]
    public void IgnoreCollisionBodiesPassThroughRacersAndCollideAgainBackOnDefault()
    {
        using var scene = new PhysicsFixture();
        int ignore = LayerMask.NameToLayer("IgnoreCollision");
        Assert.True(EnginePhysics.GetIgnoreLayerCollision(ignore, LayerMask.NameToLayer("Default")));
        var racer = PhysicsFixture.StaticBox("Racer", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 1f));
        // The racer's near face is at z 4.5, so a colliding ball of radius 0.5 stops with its
        // centre near 4. One that passes through gets to about 10.
        var ghost = MakeBall(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        ghost.gameObject.layer = ignore;
        var log = ghost.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(1f);

        Assert.True(ghost.transform.position.z > 8f, $"ghost stopped at {ghost.transform.position}");
        Assert.Equal(0, log.collisionEnters);

        // The same body is sent again after changing only its layer, which shows that the layer is
        // looked up as it stands now. Its log was still at zero enters, so the one counted below
        // belongs to this run.
        ghost.gameObject.layer = LayerMask.NameToLayer("Default");
        ghost.transform.position = new Vector3(0f, 0f, 0f);
        ghost.velocity = new Vector3(0f, 0f, 10f);
        scene.StepSeconds(1f);

        Assert.True(ghost.transform.position.z < 5f, $"went through at {ghost.transform.position}");
        Assert.Equal(1, log.collisionEnters);
        Assert.Same(racer, log.firstEnter!.Value.collider);
    }

    [Fact]
    public void LayerMatrixIsSymmetricAndSwitchesBothWays()
    {
        using var scene = new PhysicsFixture();
        // The pair is set in one order and read in the other, which fails if only one half of the
        // matrix is written.
        EnginePhysics.IgnoreLayerCollision(4, 9);
        Assert.True(EnginePhysics.GetIgnoreLayerCollision(9, 4));
        EnginePhysics.IgnoreLayerCollision(9, 4, false);
        Assert.False(EnginePhysics.GetIgnoreLayerCollision(4, 9));
    }

    // Three balls leave a slab in the same step; the first one's exit switches that ball off. Delivery
    // must carry on: the others still exit, on both sides, and nothing is reported as an error.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchingAnObjectOffInsideAnExitLosesNoneOfThatStepsOtherExits(bool trigger)
    {
        using var scene = new PhysicsFixture();
        var slab = PhysicsFixture.StaticBox("Slab", Vector3.zero, new Vector3(12f, 1f, 4f), trigger);
        var slabLog = slab.gameObject.AddComponent<ContactLog>();
        var balls = new List<ContactLog>();
        for (int i = 0; i < 3; i++)
        {
            // Inside the trigger, or resting on the solid slab.
            var ball = MakeBall(new Vector3(-3f + 3f * i, trigger ? 0f : 1f, 0f), Vector3.zero);
            // The slab's top is at 0.5, so a ball centred at 1 just touches it and needs gravity
            // to stay in contact. A ball inside the trigger must float, or it would fall out
            // before the throw.
            ball.useGravity = !trigger;
            balls.Add(ball.gameObject.AddComponent<ContactLog>());
        }
        balls[0].deactivateOnExit = true;
        scene.StepSeconds(0.5f);
        // Checked before the throw, so that each ball is known to have a contact to leave.
        Assert.All(balls, b => Assert.Equal(1, trigger ? b.triggerEnters : b.collisionEnters));

        // The balls get equal speeds so that they leave in the same step. At 10 m/s they rise
        // between 2.5 and 3 m in 0.3 s, clear of the slab in both cases.
        foreach (var ball in balls) ball.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 10f, 0f);
        scene.StepSeconds(0.3f);

        Assert.False(balls[0].gameObject.activeSelf);
        Assert.All(balls, b => Assert.Equal(1, trigger ? b.triggerExits : b.collisionExits));
        // The slab heard the first ball leave before that ball switched itself off.
        Assert.Equal(3, trigger ? slabLog.triggerExits : slabLog.collisionExits);
        Assert.DoesNotContain(scene.host.runtime.log.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void SwitchingAnObjectOffInsideAnEnterStillDeliversTheOtherEnters()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        // Both crates start 0.5 m above the ground and fall alike, so their enters land in the
        // same step and the first one's switch-off happens while the second's is due.
        var first = PhysicsFixture.Box("First", new Vector3(-2f, 1f, 0f), Vector3.one);
        var second = PhysicsFixture.Box("Second", new Vector3(2f, 1f, 0f), Vector3.one);
        var firstLog = first.gameObject.AddComponent<ContactLog>();
        firstLog.deactivateOnEnter = true;
        var secondLog = second.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(1f);

        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(1, firstLog.collisionEnters);
        Assert.Equal(1, secondLog.collisionEnters);
        // The fall takes about 0.32 s, which leaves the second crate well over ten steps at rest
        // within the second simulated.
        Assert.True(secondLog.collisionStays > 10);
        Assert.DoesNotContain(scene.host.runtime.log.entries, e => e.level == LogLevel.Error);
    }

    /// <summary>
    /// Gravity is off so that a ball keeps its height and speed until it hits something; a test
    /// that needs weight turns it on afterwards.
    /// </summary>
    static Rigidbody MakeBall(Vector3 position, Vector3 velocity)
    {
        var go = new GameObject("Ball");
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = velocity;
        return body;
    }
}
