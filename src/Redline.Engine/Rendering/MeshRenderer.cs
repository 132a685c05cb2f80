namespace Redline.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object; submesh i uses material i (the last one when fewer).</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? _filter;

    // World bounds kept until the pose, the mesh or its bounds change: every camera asks every frame.
    [NonSerialized] Mesh? _boundsMesh;
    [NonSerialized] Bounds _boundsLocal;
    [NonSerialized] int _boundsPoseVersion = -1;
    [NonSerialized] Bounds _worldBounds;

    internal Mesh? mesh
    {
        get
        {
            if (!_filter) _filter = GetComponent<MeshFilter>();
            return _filter ? _filter!.sharedMesh : null;
        }
    }

    /// <summary>World-space box around the mesh's bounds.</summary>
    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            var t = transform;
            if (m == null) return new Bounds(t.position, Vector3.zero);
            var local = m.bounds;
            if (!ReferenceEquals(m, _boundsMesh) || t.poseVersion != _boundsPoseVersion || local != _boundsLocal)
            {
                _worldBounds = BoundsMath.Transform(local, t.localToWorldMatrix);
                _boundsMesh = m;
                _boundsLocal = local;
                _boundsPoseVersion = t.poseVersion;
            }
            return _worldBounds;
        }
    }
}
