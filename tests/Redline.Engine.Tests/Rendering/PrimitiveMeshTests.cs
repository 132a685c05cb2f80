/*
 * The built-in primitive meshes are checked for size, centring, valid indices, unit normals and
 * winding. Both theories draw their cases from Sizes, which pairs each tested type with its
 * expected bounds. The remaining tests cover which way a quad faces and what CreatePrimitive
 * attaches to a new object.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Cylinder and capsule are two units tall; plane and quad are flat, so one axis has no extent.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitiveHasTheUsualSizeAroundTheOrigin(PrimitiveType type, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Build(type);
        Assert.Equal(0f, mesh.bounds.center.magnitude, 4);
        Assert.Equal(size.x, mesh.bounds.size.x, 3);
        Assert.Equal(size.y, mesh.bounds.size.y, 3);
        Assert.Equal(size.z, mesh.bounds.size.z, 3);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitiveTrianglesAreValidAndFaceOutward(PrimitiveType type, Vector3 size)
    {
        // The shared data rows carry a size, which this test has no use for.
        _ = size;
        var mesh = PrimitiveMeshes.Build(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.uv.Length);
        Assert.True(t.Length > 0 && t.Length % 3 == 0);
        // An index outside the vertex array would make the face loop below throw instead of
        // failing clearly.
        Assert.All(t, i => Assert.InRange(i, 0, v.Length - 1));
        Assert.All(n, normal => Assert.Equal(1f, normal.magnitude, 3));
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with almost no area has no dependable direction to compare with a normal.
            if (face.sqrMagnitude < 1e-12f) continue;
            // Clockwise from the front: the winding agrees with the normal, and the normal points away from the centre.
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"{type} triangle {i / 3} is wound inward");
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // Plane and quad pass through the origin, so their centres give a dot product of zero
            // and cannot show outwardness.
            if (type is not (PrimitiveType.Plane or PrimitiveType.Quad)) Assert.True(Vector3.Dot(centre, n[t[i]]) > 0f);
        }
    }

    /// <summary>
    /// A surface is seen from the side its normal points to, so facing a camera that looks forward
    /// means pointing back.
    /// </summary>
    [Fact]
    public void QuadFacesACameraLookingAlongForward() =>
        Assert.All(PrimitiveMeshes.Build(PrimitiveType.Quad).normals, normal => Assert.Equal(Vector3.back, normal));

    [Fact]
    public void CreatePrimitiveSharesOneMeshAndDrawsWithTheDefaultMaterial()
    {
        var a = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var b = GameObject.CreatePrimitive(PrimitiveType.Cube);
        Assert.Equal("Cube", a.name);
        // Compared by reference: equal but separate meshes would fail.
        Assert.Same(a.GetComponent<MeshFilter>()!.sharedMesh, b.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal("Default-Material", a.GetComponent<MeshRenderer>()!.sharedMaterial!.name);
    }
}
