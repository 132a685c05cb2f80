using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>
/// Lays copies of a source mesh end to end along the spline on its object, each a child object bent to its
/// stretch (<see cref="MeshBending"/>), optionally with a mesh collider.
/// </summary>
public sealed class SplineMeshGenerator : Behaviour
{
    public Mesh? source;
    public Material? material;

    /// <summary>Pieces along the whole spline; short pieces keep each one's collider hull close to the curve.</summary>
    public int segments = 4;

    public bool colliders;
    public float uvPerMetre = 1f;

    [NonSerialized] public List<GameObject> generated = new();

    protected override void Start() => Build();

    /// <summary>Builds the pieces, once.</summary>
    public void Build()
    {
        if (generated.Count > 0 || source == null || GetComponent<Spline>() is not { } spline) return;
        var length = spline.length;
        var count = Mathf.Max(1, segments);
        for (int i = 0; i < count; i++)
        {
            var piece = new GameObject($"{name} Segment {i + 1}", transform) { layer = gameObject.layer };
            piece.AddComponent<MeshFilter>();
            piece.AddComponent<MeshRenderer>().sharedMaterial = material;
            var bending = piece.AddComponent<MeshBending>();
            bending.spline = spline;
            bending.source = source;
            bending.from = length * i / count;
            bending.to = length * (i + 1) / count;
            bending.uvPerMetre = uvPerMetre;
            bending.Bend();
            if (colliders && piece.GetComponent<MeshFilter>()!.sharedMesh is { } bent) piece.AddComponent<MeshCollider>().SetMesh(bent.vertices, bent.triangles);
            generated.Add(piece);
        }
    }
}
