using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// A triangle mesh. Without `convex` it is a static surface (roads, walls); a body can only carry it
/// as a convex hull of its vertices.
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _triangles = Array.Empty<int>();
    bool _convex;

    public bool convex
    {
        get => _convex;
        set => SetShapeSetting(ref _convex, value);
    }

    public int triangleCount => _triangles.Length / 3;

    /// Sets the geometry in the collider's local space; `triangles` holds three vertex indices per triangle.
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        _vertices = vertices;
        _triangles = triangles;
        MarkShapesDirty();
    }

    internal override bool isStaticMeshOnly => !_convex;

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        if (_vertices.Length == 0 || _triangles.Length == 0) return;
        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = pose.Apply(_vertices[i]).ToJitter();

        if (_convex)
        {
            into.Add(new ColliderShape(this, new PointCloudShape(placed), JVector.Zero, JMatrix.Identity));
            return;
        }

        var mesh = new TriangleMesh(placed, _triangles, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }
}
