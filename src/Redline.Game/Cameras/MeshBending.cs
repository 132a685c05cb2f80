using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>
/// Bends a piece of mesh along a stretch of a spline: the source's z (0..1) runs from <see cref="from"/> to
/// <see cref="to"/> metres along it, its x goes across and its y up; texture u runs on along the spline.
/// Bends again whenever the spline changes.
/// </summary>
public sealed class MeshBending : Behaviour
{
    public Spline? spline;
    public Mesh? source;
    public float from;
    public float to = 1f;

    /// <summary>Texture widths per metre along the spline.</summary>
    public float uvPerMetre = 1f;

    [NonSerialized] int _bentVersion = -1;

    protected override void LateUpdate()
    {
        if (spline != null && spline.version != _bentVersion) Bend();
    }

    /// <summary>Writes the bent copy of the source into this object's mesh.</summary>
    public void Bend()
    {
        if (spline == null || source == null || GetComponent<MeshFilter>() is not { } filter) return;
        var mesh = filter.sharedMesh;
        if (mesh == null || mesh == source)
        {
            mesh = new Mesh { name = source.name + " (bent)", triangles = [] };
            mesh.MarkDynamic();
            filter.sharedMesh = mesh;
        }
        var shape = source.vertices;
        var uv = source.uv;
        var bent = new Vector3[shape.Length];
        var bentUv = new Vector2[shape.Length];
        var up = spline.up.normalized;
        for (int i = 0; i < shape.Length; i++)
        {
            var along = Mathf.LerpUnclamped(from, to, shape[i].z);
            var (point, forward) = spline.Sample(along);
            var across = Vector3.Cross(up, forward).normalized;
            bent[i] = point + across * shape[i].x + up * shape[i].y;
            bentUv[i] = new Vector2(along * uvPerMetre, i < uv.Length ? uv[i].y : 0f);
        }
        mesh.vertices = bent;
        mesh.uv = bentUv;
        mesh.triangles = source.triangles;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        _bentVersion = spline.version;
    }
}
