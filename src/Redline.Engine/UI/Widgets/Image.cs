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

    // One scratch mesh per thread: builds run on the thread of their runtime, tests on several.
    [ThreadStatic] static List<UiVertex>? scratch;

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
        var mesh = scratch ??= new List<UiVertex>(64);
        mesh.Clear();
        var r = rt.rect;
        if (type == ImageType.Filled)
        {
            if (fillMethod == FillMethod.Radial360) ImageGeometry.Radial(mesh, r, uvRect, fill, fillOrigin, fillClockwise, color);
            else ImageGeometry.Linear(mesh, r, uvRect, fill, fillMethod, fillOrigin, color);
        }
        else if (cornerRadius > 0 && texture == null) ImageGeometry.Rounded(mesh, r, Math.Min(cornerRadius, Math.Min(r.width, r.height) / 2), color);
        else ImageGeometry.Quad(mesh, r, uvRect, color);
        var matrix = rt.screenMatrix;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh);
        for (int i = 0; i < span.Length; i++) span[i] = span[i] with { position = matrix.MultiplyPoint(span[i].position) };
        context.list.AddTriangles(span, texture, context.clip);
    }
}
