namespace Redline.Engine.UI;

static class UiGeometry
{
    /// <summary>Screen corners of a local rect: lower-left, upper-left, upper-right, lower-right.</summary>
    public static void Corners(UiMatrix m, Rect r, Span<Vector2> corners)
    {
        corners[0] = m.MultiplyPoint(new Vector2(r.xMin, r.yMin));
        corners[1] = m.MultiplyPoint(new Vector2(r.xMin, r.yMax));
        corners[2] = m.MultiplyPoint(new Vector2(r.xMax, r.yMax));
        corners[3] = m.MultiplyPoint(new Vector2(r.xMax, r.yMin));
    }
}
