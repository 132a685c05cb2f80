namespace Redline.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object; submesh i uses material i (the last one when fewer).</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? _filter;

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
            return m == null ? new Bounds(transform.position, Vector3.zero) : BoundsMath.Transform(m.bounds, transform.localToWorldMatrix);
        }
    }
}
