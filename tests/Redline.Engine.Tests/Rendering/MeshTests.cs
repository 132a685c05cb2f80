/*
 * Checks what a mesh works out or refuses when its arrays are assigned, and when MeshBuilder adds
 * vertex colours. Order matters throughout: vertices go in before triangles, because assigning
 * triangles checks the indices against them and measures the bounds. Normals are computed only on
 * request, from the triangles' winding. The tests read results back from the mesh, or from the
 * host's log when an assignment is refused.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class MeshTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RecalculateBoundsEnclosesEveryVertex()
    {
        var mesh = new Mesh { vertices = [new Vector3(-1, 2, 3), new Vector3(4, -5, 6), new Vector3(0, 0, -2)] };
        mesh.RecalculateBounds();
        // Each axis takes its minimum from a different vertex, so no single vertex is the corner.
        Assert.Equal(new Vector3(-1, -5, -2), mesh.bounds.min);
        Assert.Equal(new Vector3(4, 2, 6), mesh.bounds.max);
    }

    [Fact]
    public void AssigningTrianglesRecalculatesTheBounds()
    {
        var mesh = new Mesh { vertices = [new Vector3(-2, 0, 0), new Vector3(2, 1, 0), new Vector3(0, 0, 8)] };
        // Vertices alone leave the bounds empty; they are measured when the triangles arrive.
        Assert.Equal(Vector3.zero, mesh.bounds.size);
        mesh.triangles = [0, 1, 2];
        Assert.Equal(new Vector3(4, 1, 8), mesh.bounds.size);
    }

    [Fact]
    public void RecalculateNormalsPointsToTheSideTheTriangleIsClockwiseFrom()
    {
        // Seen from above (+Y) these run clockwise: the front face looks up.
        var mesh = new Mesh
        {
            vertices = [new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0)],
            triangles = [0, 1, 2],
        };
        mesh.RecalculateNormals();
        // The edges from the first vertex are +Z and +X, and their cross product in that order is
        // +Y.
        foreach (var n in mesh.normals) Assert.Equal(1f, n.y, 5);
    }

    [Fact]
    public void RecalculateNormalsAveragesFacesSharingAVertex()
    {
        // A roof ridge: two faces tilted 45 degrees either way share the ridge vertices.
        var mesh = new Mesh
        {
            vertices = [new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(1, 0, 0), new Vector3(-1, 0, 1), new Vector3(1, 0, 1)],
            triangles = [0, 4, 2, 0, 2, 1, 1, 2, 3, 2, 5, 3],
        };
        mesh.RecalculateNormals();
        // This vertex belongs to one triangle of each slope, equal in area. Their normals lean by
        // the same amount to -X and +X, so the sum points straight up.
        var ridge = mesh.normals[1];
        Assert.Equal(0f, ridge.x, 4);
        Assert.Equal(1f, ridge.y, 4);
        // Used by the left slope alone, so it keeps that face's normal, with x about -0.71.
        Assert.True(mesh.normals[0].x < -0.5f);
    }

    [Fact]
    public void EveryGeometryChangeMovesTheVersionSoTheBackendReuploads()
    {
        var mesh = new Mesh();
        var seen = new List<int> { mesh.version };
        mesh.vertices = [Vector3.zero, Vector3.up, Vector3.right];
        seen.Add(mesh.version);
        mesh.triangles = [0, 1, 2];
        seen.Add(mesh.version);
        mesh.colors32 = [new Color32(1, 2, 3, 4), default, default];
        seen.Add(mesh.version);
        mesh.SetTriangles([0, 2, 1], 1);
        seen.Add(mesh.version);
        // Compares all the versions with each other, so going back to an earlier number fails too.
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }

    [Fact]
    public void TrianglesJoinEverySubmeshInOrder()
    {
        var mesh = new Mesh { vertices = new Vector3[6] };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal([0, 1, 2, 3, 4, 5], mesh.triangles);
        // Indices come back as they were given, counted over the whole mesh and not from the
        // submesh's first vertex.
        Assert.Equal([3, 4, 5], mesh.GetTriangles(1));
    }

    [Fact]
    public void TrianglesNamingMissingVerticesAreRefusedWithAnError()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };
        // With three vertices the highest valid index is 2. The whole assignment is refused, so
        // the earlier triangles stay in place.
        mesh.triangles = [0, 1, 3];
        Assert.Equal([0, 1, 2], mesh.triangles);
        Assert.Contains(_host.log.entries, e => e.message.Contains("outside its 3 vertices"));
    }

    [Fact]
    public void ColorsSetAsFloatsReadBackAsBytes()
    {
        var mesh = new Mesh { vertices = [Vector3.zero], colors = [new Color(1f, 0f, 0.5f, 1f)] };
        // 0.5 * 255 is 127.5 and is rounded up to 128; cutting off the fraction would give 127.
        Assert.Equal(new Color32(255, 0, 128, 255), mesh.colors32[0]);
    }

    [Fact]
    public void BuilderGivesVertexColoursOnlyOnceAFaceIsNotWhite()
    {
        var builder = new MeshBuilder();
        Triangle(builder);
        Assert.Empty(builder.ToMesh("plain").colors32);

        // Applies to faces added from now on. The first triangle has no stored colour, so it has
        // to be filled in as white once the mesh needs colours.
        builder.color = new Color(1f, 0f, 0f);
        Triangle(builder);
        var colours = builder.ToMesh("painted").colors32;
        Assert.Equal(6, colours.Length);
        Assert.Equal(new Color32(255, 255, 255, 255), colours[0]);
        Assert.Equal(new Color32(255, 0, 0, 255), colours[5]);
    }

    /// <summary>
    /// Gives the same three corners on each call, so six colours after two calls show that the
    /// builder does not merge equal vertices.
    /// </summary>
    static void Triangle(MeshBuilder builder) =>
        builder.Triangle(Vector3.zero, Vector3.up, Vector3.right, Vector3.back, Vector2.zero, Vector2.up, Vector2.right);
}
