/*
 * Checks rays, sphere casts and sphere overlaps against small static scenes whose expected
 * distances follow from box sizes and positions. Most tests start from the ground, crate and ramp
 * that Build makes, and add a shelf or a trigger zone where they need one. Queries are made
 * straight after the colliders are created, without a step, except where a collider is moved. The
 * variants that fill a caller's buffer are called once before their allocations are measured.
 */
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

    /// <summary>
    /// The third direction has length 2, yet the distance from z -3 to the crate's face at z -0.5
    /// is still 2.5: distances are in metres, not multiples of the direction. The last ray starts 5
    /// m above the ramp's centre; half its thickness, 0.1 m, measures 0.1 / cos 30° = 0.115 m along
    /// the vertical, which leaves about 4.885 m.
    /// </summary>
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
        // The direction is normalized here because a row may give one that is not of unit length.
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

        // The crate's top is 4 m down, so 3.9 m falls just short. The zone's top is only 1.5 m
        // down, so a miss also shows that triggers are skipped by default.
        Assert.False(EnginePhysics.Raycast(down, Vector3.down, 3.9f));
        Assert.Equal("Crate", Hit(down).collider.gameObject.name);

        // The default mask leaves this layer out, so the same ray now goes through the crate to
        // the ground. No step runs in between: the layer change must count at once.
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

        // From y 5 the tops lie at 3.1, 1 and 0, which gives 1.9, 4 and 5 m. Comparing sequences
        // checks the order as well.
        Assert.Equal(new[] { "Shelf", "Crate", "Ground" }, hits.Select(h => h.collider.gameObject.name));
        Assert.Equal(new[] { 1.9f, 4f, 5f }, hits.Select(h => MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void RayFindsAColliderThatMovedSinceTheLastStep()
    {
        using var scene = new PhysicsFixture();
        var (_, crate, _) = Build(scene);
        scene.StepSeconds(0.1f);

        // Raises the crate's top from 1 to 3, so the ray must meet it after 2 m; a stale position
        // would give 4. One short step runs before the cast.
        crate.transform.position = new Vector3(0f, 2.5f, 0f);
        scene.StepSeconds(0.02f);

        Assert.True(EnginePhysics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, out var hit, 10f));
        Assert.Equal(2f, hit.distance, 3);
    }

    // A ray from inside a collider meets what lies beyond it, never the collider it starts in.
    [Theory]
    [InlineData(0f, 0.5f, 0f, 0f, -1f, 0f, "Ground", 0.5f)]   // out of the crate's bottom onto the ground
    [InlineData(0f, 0.5f, 0f, 1f, 0f, 0f, "Ramp", 8.93f)]     // out of its side onto the ramp's underside
    [InlineData(10f, 1f, 0f, 0f, 1f, 0f, null, 0f)]          // up out of the ramp into the open
    public void RayStartingInsideAColliderPassesOutOfIt(float x, float y, float z, float dx, float dy, float dz, string? expected, float distance)
    {
        using var scene = new PhysicsFixture();
        Build(scene);
        var origin = new Vector3(x, y, z);
        var direction = new Vector3(dx, dy, dz);

        bool hit = EnginePhysics.Raycast(origin, direction, out var found, 100f);
        var all = EnginePhysics.RaycastAll(origin, direction, 100f);

        Assert.Equal(expected != null, hit);
        if (expected == null)
        {
            // The list must be empty too, so the collider around the origin may not turn up there
            // either.
            Assert.Empty(all);
            return;
        }
        Assert.Equal(expected, found.collider.gameObject.name);
        // For the ramp row, the ray at height 0.5 runs 0.5 m below the ramp's centre and meets its
        // sloping face at 10 - (0.5 cos 30° + 0.1) / sin 30° = 8.93 m. The comparison keeps one
        // decimal.
        Assert.Equal(distance, found.distance, 1);
        // Rules out a hit reported at the origin itself.
        Assert.True(found.distance > 0.01f);
        Assert.Equal(expected, all[0].collider.gameObject.name);
    }

    [Fact]
    public void RaycastNonAllocFillsTheCallersBufferNearestFirstAndAllocatesNothing()
    {
        using var scene = new PhysicsFixture();
        Build(scene);
        PhysicsFixture.StaticBox("Shelf", new Vector3(0f, 3f, 0f), new Vector3(2f, 0.2f, 2f));
        var origin = new Vector3(0f, 5f, 0f);
        var room = new RaycastHit[8];
        var two = new RaycastHit[2];

        int count = EnginePhysics.RaycastNonAlloc(origin, Vector3.down, room, 10f);
        // Three colliders lie on the ray but only two fit: the count is what was written, and the
        // farthest, the ground, is dropped.
        int clipped = EnginePhysics.RaycastNonAlloc(new Ray(origin, Vector3.down), two, 10f);
        // The calls above have done any first-time work, so the loop measures warm calls, on this
        // thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) EnginePhysics.RaycastNonAlloc(origin, Vector3.down, room, 10f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The buffer has eight places for three hits, so only the first count entries are read.
        Assert.Equal(new[] { "Shelf", "Crate", "Ground" }, room.Take(count).Select(h => h.collider.gameObject.name));
        Assert.Equal(2, clipped);
        Assert.Equal(new[] { "Shelf", "Crate" }, two.Select(h => h.collider.gameObject.name));
        Assert.Equal(0, allocated);
    }

    // A crate and a post leave a 1.2 m gap; a wall stands behind it. Cast from just right of the middle.
    [Theory]
    [InlineData(0f, "Wall", 9.5f)]
    [InlineData(0.4f, "Wall", 9.1f)]
    [InlineData(0.7f, "Post", 4.01f)]   // too wide for the gap; the ground it starts in does not count
    public void SphereCastStopsWhereTheSphereFirstTouches(float radius, string expected, float distance)
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        PhysicsFixture.StaticBox("Crate", new Vector3(-1.1f, 0.5f, 5f), Vector3.one);
        PhysicsFixture.StaticBox("Post", new Vector3(1.1f, 0.5f, 5f), Vector3.one);
        PhysicsFixture.StaticBox("Wall", new Vector3(0f, 1f, 10f), new Vector3(10f, 2f, 1f));
        // The post's near side is 0.5 m away and the crate's 0.7 m, so a 0.4 m sphere slips
        // through to the wall's face at z 9.5 and touches it after 9.1 m. At 0.7 m it meets the
        // post's edge first, at 4.5 - sqrt(0.49 - 0.25) = 4.01 m.
        var origin = new Vector3(0.1f, 0.5f, 0f);

        Assert.True(EnginePhysics.SphereCast(origin, radius, Vector3.forward, out var hit, 20f));

        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 1);
        // Not close to -1 for the post: a touch on its edge gives a slanted normal with z about
        // -0.7.
        Assert.True(Vector3.Dot(hit.normal, Vector3.forward) < -0.5f, $"normal {hit.normal} should face the cast");
        Assert.True(hit.point.z >= 4.45f && hit.point.z <= 9.55f, $"point {hit.point}");
        // The same cast cut 0.1 m short must miss, so the reported distance really is the first
        // touch.
        Assert.False(EnginePhysics.SphereCast(origin, radius, Vector3.forward, out _, distance - 0.1f));
    }

    /// <summary>
    /// The first sphere reaches up to 2.7, into the zone that starts at 2.5, but the global setting
    /// leaves triggers out. The third and fourth rows are the same sphere with and without
    /// triggers, and the last one stays clear above the ramp.
    /// </summary>
    public static TheoryData<Vector3, float, QueryTriggerInteraction, string[]> Overlaps => new()
    {
        { new Vector3(0f, 1.5f, 0f), 1.2f, QueryTriggerInteraction.UseGlobal, ["Crate"] },
        // At a corner of the ground's grid, where six of its triangles meet: the ground counts once.
        { new Vector3(0f, 0.5f, 1.2f), 0.8f, QueryTriggerInteraction.UseGlobal, ["Crate", "Ground"] },
        { new Vector3(0f, 2f, 0f), 0.6f, QueryTriggerInteraction.UseGlobal, [] },
        { new Vector3(0f, 2f, 0f), 0.6f, QueryTriggerInteraction.Collide, ["Zone"] },
        { new Vector3(10f, 3f, 0f), 0.5f, QueryTriggerInteraction.Collide, [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OverlapSphereListsEachColliderItTouchesOnce(Vector3 centre, float radius, QueryTriggerInteraction triggers, string[] expected)
    {
        using var scene = new PhysicsFixture();
        Build(scene);
        PhysicsFixture.StaticBox("Zone", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), trigger: true);

        var found = EnginePhysics.OverlapSphere(centre, radius, EnginePhysics.AllLayers, triggers);

        // Names are sorted because the order of overlaps is not under test; a collider listed
        // twice would still fail.
        Assert.Equal(expected, found.Select(c => c.gameObject.name).Order());
    }

    [Fact]
    public void OverlapSphereNonAllocKeepsWhatFitsAndAllocatesNothing()
    {
        using var scene = new PhysicsFixture();
        Build(scene);
        var one = new Collider[1];
        var centre = new Vector3(0f, 0.5f, 1.2f);

        // This sphere touches both crate and ground, but the buffer holds one. Which of them is
        // kept is left open.
        int count = EnginePhysics.OverlapSphereNonAlloc(centre, 0.8f, one);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) EnginePhysics.OverlapSphereNonAlloc(centre, 0.8f, one);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, count);
        Assert.NotNull(one[0]);
        Assert.Equal(0, allocated);
        // Only layer 9 is asked for, and nothing here is put on it.
        Assert.Equal(0, EnginePhysics.OverlapSphereNonAlloc(centre, 0.8f, one, layerMask: 1 << 9));
    }
}
