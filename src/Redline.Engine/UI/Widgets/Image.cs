using System.Runtime.InteropServices;
using Redline.Engine.Rendering;

namespace Redline.Engine.UI;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }
/// <summary>Where a fill starts: Horizontal uses Left/Right, Vertical Bottom/Top, Radial360 any of the four edges.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// A flat colour or a texture in a rect, optionally with rounded corners, or partly filled
/// (gauges, loading bars, radial timers) by <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1;

    public Texture2D? texture;
    /// <summary>Part of the texture shown, in 0..1 texture coordinates (origin bottom-left).</summary>
    public Rect uvRect = new(0, 0, 1, 1);
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public FillOrigin fillOrigin = FillOrigin.Left;
    public bool fillClockwise = true;
    /// <summary>Rounds a simple image's corners by this many canvas units.</summary>
    public float cornerRadius;

    // The triangles in local space, made again only when their shape changes: rounded corners and fans
    // cost trigonometry, and most images keep their shape frame after frame.
    [NonSerialized] List<UiVertex>? mesh;
    [NonSerialized] MeshShape meshShape;

    readonly record struct MeshShape(Rect rect, Rect uv, ImageType type, FillMethod method, FillOrigin origin, bool clockwise,
        float fill, float cornerRadius, bool textured);

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0, 1);
    }

    internal override void Draw(in UiDrawContext context)
    {
        var rt = rectTransform;
        var color = DrawColor(context);
        if (color.a <= 0) return;
        var local = CollectionsMarshal.AsSpan(LocalMesh(rt.rect));
        var matrix = rt.screenMatrix;
        var screen = context.list.AppendTriangles(local.Length, texture, context.clip);
        for (int i = 0; i < local.Length; i++) screen[i] = new UiVertex(matrix.MultiplyPoint(local[i].position), local[i].uv, color);
    }

    List<UiVertex> LocalMesh(Rect r)
    {
        var shape = new MeshShape(r, uvRect, type, fillMethod, fillOrigin, fillClockwise, fill, cornerRadius, texture != null);
        if (mesh != null && shape == meshShape) return mesh;
        mesh ??= new List<UiVertex>(6);
        mesh.Clear();
        meshShape = shape;
        if (type == ImageType.Filled)
        {
            if (fillMethod == FillMethod.Radial360) ImageGeometry.Radial(mesh, r, uvRect, fill, fillOrigin, fillClockwise);
            else ImageGeometry.Linear(mesh, r, uvRect, fill, fillMethod, fillOrigin);
        }
        else if (cornerRadius > 0 && texture == null) ImageGeometry.Rounded(mesh, r, Math.Min(cornerRadius, Math.Min(r.width, r.height) / 2));
        else ImageGeometry.Quad(mesh, r, uvRect);
        return mesh;
    }
}
