using Redline.Engine.Physics;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Engine.Tests.Physics;

public class RaycastTests
{
    // A unit crate standing at the origin on the ground, a ramp 10 m to the right tilted 30° about z.
    static (MeshCollider ground, BoxCollider crate, BoxCollider ramp) Build(PhysicsFixture scene)
    {
        var ground = scene.Ground();
        var crate = PhysicsFixture.StaticBox("Crate", new Vector3(0f, 0.5f, 0f), Vector3.one);
        var ramp = PhysicsFixture.StaticBox("Ramp", new Vector3(10f, 1f, 0f), new Vector3(4f, 0.2f, 4f));
        ramp.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        return (ground, crate, ramp);
    }

    public static TheoryData<Vector3, Vector3, string, float, Vector3> Rays => new()
    {
        { new Vector3(0f, 5f, 0f), Vector3.down, "Crate", 4f, Vector3.up },
        { new Vector3(-5f, 0.5f, 0f), Vector3.right, "Crate", 4.5f, Vector3.left },
        { new Vector3(0f, 0.5f, -3f), new Vector3(0f, 0f, 2f), "Crate", 2.5f, Vector3.back },
        { new Vector3(5f, 5f, 3f), Vector3.down, "Ground", 5f, Vector3.up },
        { new Vector3(10f, 6f, 0f), Vector3.down, "Ramp", 5f - 0.1f / Mathf.Cos(30f * Mathf.Deg2Rad), Quaternion.Euler(0f, 0f, 30f) * Vector3.up },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RayReportsTheNearestColliderWithItsDistanceAndNormal(Vector3 origin, Vector3 direction, string expected, float distance, Vector3 normal)
    {
        using var scene = new PhysicsFixture();
        Build(scene);

        Assert.True(EnginePhysics.Raycast(origin, direction, out var hit, 100f));

        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.True((hit.normal - normal).magnitude < 1e-3f, $"normal {hit.normal}");
        Assert.True((hit.point - (origin + direction.normalized * distance)).magnitude < 1e-3f);
        Assert.Same(hit.collider.transform, hit.transform);
    }

    [Fact]
    public void RayStopsAtItsLengthAndSkipsMaskedLayersAndTriggers()
    {
        using var scene = new PhysicsFixture();
        var (_, crate, _) = Build(scene);
        PhysicsFixture.StaticBox("Zone", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        var down = new Vector3(0f, 5f, 0f);

        Assert.False(EnginePhysics.Raycast(down, Vector3.down, 3.9f));
        Assert.Equal("Crate", Hit(down).collider.gameObject.name);

        crate.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        Assert.Equal("Ground", Hit(down).collider.gameObject.name);

        Assert.True(EnginePhysics.Raycast(down, Vector3.down, out var zone, 10f, EnginePhysics.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Zone", zone.collider.gameObject.name);

        static RaycastHit Hit(Vector3 origin)
        {
            Assert.True(EnginePhysics.Raycast(origin, Vector3.down, out var hit, 10f));
            return hit;
        }
    }

    [Fact]
    public void RaycastAllReturnsEveryColliderAlongTheRayNearestFirst()
    {
        using var scene = new PhysicsFixture();
        Build(scene);
        PhysicsFixture.StaticBox("Shelf", new Vector3(0f, 3f, 0f), new Vector3(2f, 0.2f, 2f));

        var hits = EnginePhysics.RaycastAll(new Vector3(0f, 5f, 0f), Vector3.down, 10f);

        Assert.Equal(new[] { "Shelf", "Crate", "Ground" }, hits.Select(h => h.collider.gameObject.name));
        Assert.Equal(new[] { 1.9f, 4f, 5f }, hits.Select(h => MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void RayFindsAColliderThatMovedSinceTheLastStep()
    {
        using var scene = new PhysicsFixture();
        var (_, crate, _) = Build(scene);
        scene.StepSeconds(0.1f);

        crate.transform.position = new Vector3(0f, 2.5f, 0f);
        scene.StepSeconds(0.02f);

        Assert.True(EnginePhysics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, out var hit, 10f));
        Assert.Equal(2f, hit.distance, 3);
    }
}
