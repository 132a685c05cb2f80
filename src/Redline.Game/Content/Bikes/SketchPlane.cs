using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A plane an outline is drawn in, in bike coordinates: outline points are (u, v) in it and the
/// thickness runs along w.
/// </summary>
internal readonly record struct SketchPlane(Vector3 origin, Vector3 u, Vector3 v, Vector3 w)
{
    /// The side view: outlines in (forward, up), thickness across the bike about <paramref name="x"/>.
    public static SketchPlane Side(float x = 0f) => new(new Vector3(x, 0f, 0f), Vector3.forward, Vector3.up, Vector3.right);

    /// The view from above: outlines in (forward, right), thickness upward about <paramref name="y"/>.
    public static SketchPlane Top(float y) => new(new Vector3(0f, y, 0f), Vector3.forward, Vector3.right, Vector3.up);

    /// The view from ahead: outlines in (right, up), thickness along the bike about <paramref name="z"/>.
    public static SketchPlane Front(float z) => new(new Vector3(0f, 0f, z), Vector3.right, Vector3.up, Vector3.forward);

    public Vector3 At(Vector2 point, float across) => origin + u * point.x + v * point.y + w * across;

    public Vector3 Direction(Vector2 inPlane, float across) => u * inPlane.x + v * inPlane.y + w * across;
}
