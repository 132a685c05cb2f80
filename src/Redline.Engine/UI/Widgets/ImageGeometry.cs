namespace Redline.Engine.UI;

/// <summary>Triangles of images in their rect's local space; the caller moves them to the screen and colours them.</summary>
static class ImageGeometry
{
    public static void Quad(List<UiVertex> mesh, Rect r, Rect uv) =>
        AddRect(mesh, r, uv);

    public static void Linear(List<UiVertex> mesh, Rect r, Rect uv, float fill, FillMethod method, FillOrigin origin)
    {
        if (fill <= 0) return;
        float x0 = 0, y0 = 0, x1 = 1, y1 = 1;
        if (method == FillMethod.Horizontal)
        {
            if (origin == FillOrigin.Right) x0 = 1 - fill; else x1 = fill;
        }
        else if (origin == FillOrigin.Top) y0 = 1 - fill;
        else y1 = fill;
        AddRect(mesh, Sub(r, x0, y0, x1, y1), Sub(uv, x0, y0, x1, y1));
    }

    /// <summary>
    /// A pie of the rect: a fan from the centre through the edge points the sweep passes. Working in the
    /// unit square keeps edges straight under the rect's stretch.
    /// </summary>
    public static void Radial(List<UiVertex> mesh, Rect r, Rect uv, float fill, FillOrigin origin, bool clockwise)
    {
        if (fill <= 0) return;
        float start = origin switch { FillOrigin.Right => 0, FillOrigin.Top => 90, FillOrigin.Left => 180, _ => 270 };
        float sweep = 360 * fill * (clockwise ? -1 : 1);
        // The start, the end and at most four corners in between.
        Span<float> points = stackalloc float[6];
        int count = 0;
        points[count++] = start;
        // Unit-square corners sit at 45° + k·90°; every one the sweep crosses becomes a fan vertex.
        for (int k = -8; k <= 8; k++)
        {
            float corner = 45 + 90 * k;
            bool inside = clockwise ? corner < start && corner > start + sweep : corner > start && corner < start + sweep;
            if (inside) points[count++] = corner;
        }
        points[count++] = start + sweep;
        points = points[..count];
        points.Sort();
        if (clockwise) points.Reverse();
        var center = new Vector2(0.5f, 0.5f);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector2 a = EdgePoint(points[i]), b = EdgePoint(points[i + 1]);
            mesh.Add(Vertex(r, uv, center));
            mesh.Add(Vertex(r, uv, a));
            mesh.Add(Vertex(r, uv, b));
        }
    }

    /// <summary>A rect with its corners cut into arcs: a centre cross plus four quarter fans.</summary>
    public static void Rounded(List<UiVertex> mesh, Rect r, float radius)
    {
        var uv = new Rect(0, 0, 1, 1);
        AddRect(mesh, Rect.MinMaxRect(r.xMin + radius, r.yMin, r.xMax - radius, r.yMax), uv);
        AddRect(mesh, Rect.MinMaxRect(r.xMin, r.yMin + radius, r.xMin + radius, r.yMax - radius), uv);
        AddRect(mesh, Rect.MinMaxRect(r.xMax - radius, r.yMin + radius, r.xMax, r.yMax - radius), uv);
        const int segments = 6;
        ReadOnlySpan<(Vector2 centre, float from)> corners =
        [
            (new(r.xMax - radius, r.yMax - radius), 0), (new(r.xMin + radius, r.yMax - radius), 90),
            (new(r.xMin + radius, r.yMin + radius), 180), (new(r.xMax - radius, r.yMin + radius), 270),
        ];
        foreach (var (centre, from) in corners)
            for (int s = 0; s < segments; s++)
            {
                float a0 = (from + 90f * s / segments) * MathF.PI / 180, a1 = (from + 90f * (s + 1) / segments) * MathF.PI / 180;
                mesh.Add(new UiVertex(centre, new(0.5f, 0.5f), default));
                mesh.Add(new UiVertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, new(0.5f, 0.5f), default));
                mesh.Add(new UiVertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, new(0.5f, 0.5f), default));
            }
    }

    static Vector2 EdgePoint(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float m = Math.Max(Math.Abs(d.x), Math.Abs(d.y));
        return new Vector2(0.5f + 0.5f * d.x / m, 0.5f + 0.5f * d.y / m);
    }

    static UiVertex Vertex(Rect r, Rect uv, Vector2 unit) =>
        new(new Vector2(r.xMin + unit.x * r.width, r.yMin + unit.y * r.height),
            new Vector2(uv.xMin + unit.x * uv.width, uv.yMin + unit.y * uv.height), default);

    static Rect Sub(Rect r, float x0, float y0, float x1, float y1) =>
        Rect.MinMaxRect(r.xMin + r.width * x0, r.yMin + r.height * y0, r.xMin + r.width * x1, r.yMin + r.height * y1);

    static void AddRect(List<UiVertex> mesh, Rect r, Rect uv)
    {
        UiVertex V(float u, float v) => Vertex(r, uv, new Vector2(u, v));
        mesh.Add(V(0, 0)); mesh.Add(V(0, 1)); mesh.Add(V(1, 1));
        mesh.Add(V(0, 0)); mesh.Add(V(1, 1)); mesh.Add(V(1, 0));
    }
}
