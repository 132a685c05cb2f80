using Redline.Engine.Physics;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void BodyPassingThroughATriggerEntersAndExitsOnceOnBothSides()
    {
        using var scene = new PhysicsFixture();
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
        Assert.True(ball.transform.position.z > 25f, "a trigger must not stop the body");
    }

    [Fact]
    public void CollisionEnterCarriesTheImpactSpeedAndContactsFacingTheReceiver()
    {
        using var scene = new PhysicsFixture();
        scene.Ground().gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Box("Crate", new Vector3(0f, 5.5f, 0f), Vector3.one, mass: 5f);
        var log = crate.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(2f);

        Assert.Equal(1, log.collisionEnters);
        var impact = Mathf.Sqrt(2f * 9.81f * 5f);
        Assert.InRange(log.firstEnter!.relativeVelocity.magnitude, impact * 0.93f, impact * 1.05f);
        Assert.Equal("Ground", log.firstEnter.gameObject.name);
        Assert.True(log.firstEnter.contactCount > 0);
        foreach (var contact in log.firstEnter.contacts)
        {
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
        scene.StepSeconds(0.5f);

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
        var ghost = MakeBall(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        ghost.gameObject.layer = ignore;
        var log = ghost.gameObject.AddComponent<ContactLog>();

        scene.StepSeconds(1f);

        Assert.True(ghost.transform.position.z > 8f, $"ghost stopped at {ghost.transform.position}");
        Assert.Equal(0, log.collisionEnters);

        ghost.gameObject.layer = LayerMask.NameToLayer("Default");
        ghost.transform.position = new Vector3(0f, 0f, 0f);
        ghost.velocity = new Vector3(0f, 0f, 10f);
        scene.StepSeconds(1f);

        Assert.True(ghost.transform.position.z < 5f, $"went through at {ghost.transform.position}");
        Assert.Equal(1, log.collisionEnters);
        Assert.Same(racer, log.firstEnter!.collider);
    }

    [Fact]
    public void LayerMatrixIsSymmetricAndSwitchesBothWays()
    {
        using var scene = new PhysicsFixture();
        EnginePhysics.IgnoreLayerCollision(4, 9);
        Assert.True(EnginePhysics.GetIgnoreLayerCollision(9, 4));
        EnginePhysics.IgnoreLayerCollision(9, 4, false);
        Assert.False(EnginePhysics.GetIgnoreLayerCollision(4, 9));
    }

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
