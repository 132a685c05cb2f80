using Jitter2.LinearMath;
using Redline.Engine.Physics;
using EnginePhysics = Redline.Engine.Physics.Physics;

namespace Redline.Engine.Tests.Physics;

public class SphereTriangleSweepTests
{
    const float Radius = 0.5f;
    static readonly JVector A = new(0f, 0f, 0f), B = new(0f, 0f, 2f), C = new(2f, 0f, 0f), Up = new(0f, 1f, 0f);

    // A flat right triangle on the ground (corner A at the origin, B 2 m along z, C 2 m along x), a
    // sphere of 0.5 m dropped from 3 m; NaN: no hit.
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, 10f, 2.5f, 0.5f, 0f, 0.5f)]               // onto the face
    [InlineData(-0.3f, 1f, -1f, 10f, 2.6f, 0f, 0f, 1f)]                   // 0.3 m outside the edge AB: onto the edge
    [InlineData(-0.3f, -0.3f, -1f, 10f, 2.73542f, 0f, 0f, 0f)]            // outside the corner A: onto the corner
    [InlineData(-0.6f, 1f, -1f, 10f, float.NaN, 0f, 0f, 0f)]               // wide of the edge
    [InlineData(0.5f, 0.5f, -1f, 2f, float.NaN, 0f, 0f, 0f)]               // the face is out of reach
    [InlineData(0.5f, 0.5f, 1f, 10f, float.NaN, 0f, 0f, 0f)]               // moving away from the front
    public void ASphereDroppedOntoATriangleTouchesItsFaceEdgeOrCorner(float x, float z, float dy, float length,
        float distance, float px, float py, float pz)
    {
        bool hit = SphereTriangleSweep.Cast(new JVector(x, 3f, z), new JVector(0f, dy, 0f), length, Radius, A, B, C, Up,
            out float travelled, out var point) == SphereTriangleSweep.Contact.Touch;

        Assert.Equal(!float.IsNaN(distance), hit);
        if (!hit) return;
        Assert.Equal(distance, travelled, 4);
        Assert.True((point - new JVector(px, py, pz)).Length() < 1e-4f, $"touched at {point}");
    }

    // A ground quad 4 km across, met 14 cm beside the diagonal it is split along, by the neighbouring
    // triangle's edge: within a millimetre, as on a small one.
    [Fact]
    public void AKilometresWideTriangleIsMetByItsEdgeAsPreciselyAsASmallOne()
    {
        var a = new JVector(-2000f, 0f, -2000f);
        var b = new JVector(-2000f, 0f, 2000f);
        var c = new JVector(2000f, 0f, -2000f);

        var contact = SphereTriangleSweep.Cast(new JVector(0.1f, 3f, 0.1f), new JVector(0f, -1f, 0f), 10f, Radius, a, b, c, Up,
            out float travelled, out var point);

        Assert.Equal(SphereTriangleSweep.Contact.Touch, contact);
        Assert.Equal(3f - MathF.Sqrt(Radius * Radius - 0.02f), travelled, 3);
        Assert.True(point.Length() < 1e-3f, $"touched at {point}");
    }

    [Theory]
    [InlineData(0.5f, 0.3f, 0.5f)]
    [InlineData(-0.2f, 0.2f, 1f)]
    public void ASphereThatStartsTouchingTheTriangleIsInsideIt(float x, float y, float z) =>
        Assert.Equal(SphereTriangleSweep.Contact.Inside,
            SphereTriangleSweep.Cast(new JVector(x, y, z), new JVector(0f, -1f, 0f), 10f, Radius, A, B, C, Up, out _, out _));

    // The direct sweep must agree with the general one it replaces, on triangles of every slant and sweeps
    // of every angle that come at them from the front.
    [Fact]
    public void TheDirectSweepAgreesWithTheGeneralSweepOnRandomTriangles()
    {
        using var scene = new PhysicsFixture();
        var go = new GameObject("Triangle");
        var mesh = go.AddComponent<MeshCollider>();
        var random = new System.Random(11);
        float Next(float range) => ((float)random.NextDouble() * 2f - 1f) * range;
        int compared = 0, hits = 0;
        for (int i = 0; i < 300; i++)
        {
            var a = new Vector3(Next(2f), Next(0.5f), Next(2f));
            var b = new Vector3(Next(2f), Next(0.5f), Next(2f));
            var c = new Vector3(Next(2f), Next(0.5f), Next(2f));
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.magnitude < 0.2f) continue;
            // Wound so the face looks up, as the ground does.
            if (normal.y < 0f) (b, c) = (c, b);
            mesh.SetMesh([a, b, c], [0, 1, 2]);
            var origin = new Vector3(Next(2.5f), 2f + Next(0.5f), Next(2.5f));
            var direction = new Vector3(Next(0.6f), -1f, Next(0.6f)).normalized;
            float radius = 0.2f + (float)random.NextDouble() * 0.3f;
            var up = Vector3.Cross(b - a, c - a).normalized;
            if (Vector3.Dot(origin - a, up) <= radius + 0.01f) continue;

            bool general = EnginePhysics.SphereCast(origin, radius, direction, out var expected, 6f);
            bool direct = SphereTriangleSweep.Cast(origin.ToJitter(), direction.ToJitter(), 6f, radius,
                a.ToJitter(), b.ToJitter(), c.ToJitter(), up.ToJitter(), out float distance, out var point) == SphereTriangleSweep.Contact.Touch;

            compared++;
            // A graze within a millimetre may go either way.
            if (general != direct && general && expected.distance > 5.999f) continue;
            Assert.True(general == direct, $"case {i}: general {general} at {expected.distance}, direct {direct} at {distance}");
            if (!direct) continue;
            hits++;
            Assert.Equal(expected.distance, distance, 2);
            Assert.True((expected.point - point.ToEngine()).magnitude < 0.02f, $"case {i}: {expected.point} against {point}");
        }
        Assert.True(compared > 100 && hits > 30, $"{compared} compared, {hits} hits");
    }
}
