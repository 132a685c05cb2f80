/*
 * Holds the affine maths that the layout pass uses to place rects and that hit tests invert to
 * bring screen points back into local space. A point maps to (a*x + c*y + tx, b*x + d*y + ty), so
 * (a, b) and (c, d) are the images of the x and y axes.
 */
namespace Redline.Engine.UI;

/// <summary>A 2D affine transform (rotation, scale, translation), enough for flat UI.</summary>
public readonly record struct UiMatrix(float a, float b, float c, float d, float tx, float ty)
{
    public static readonly UiMatrix identity = new(1, 0, 0, 1, 0, 0);

    public static UiMatrix Translation(Vector2 t) => new(1, 0, 0, 1, t.x, t.y);

    /// <summary>Rotation counter-clockwise in degrees, then scale, then translation to <paramref name="position"/>.</summary>
    public static UiMatrix Trs(Vector2 position, float degrees, Vector2 scale)
    {
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        // Scale acts before rotation here: with 90 degrees and scale (2, 1), point (1, 0) lands at
        // (0, 2).
        return new(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, position.x, position.y);
    }

    public Vector2 MultiplyPoint(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);

    public Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    /// <summary>
    /// The right operand applies first, hence parent * child.
    /// </summary>
    public static UiMatrix operator *(UiMatrix m, UiMatrix n) => new(
        m.a * n.a + m.c * n.b, m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d, m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx, m.b * n.tx + m.d * n.ty + m.ty);

    public UiMatrix inverse
    {
        get
        {
            float det = a * d - b * c;
            // A zero scale has no inverse; the all-zero result sends every point to the origin
            // instead of producing infinities or NaN.
            if (MathF.Abs(det) < 1e-12f) return new(0, 0, 0, 0, 0, 0);
            float ia = d / det, ib = -b / det, ic = -c / det, id = a / det;
            return new(ia, ib, ic, id, -(ia * tx + ic * ty), -(ib * tx + id * ty));
        }
    }

    /// <summary>Counter-clockwise rotation of the x axis, degrees.</summary>
    public float rotation => MathF.Atan2(b, a) * 180f / MathF.PI;
    /// <summary>
    /// A length, so a mirrored axis of scale -1 reads as 1.
    /// </summary>
    public float scaleX => MathF.Sqrt(a * a + b * b);
    public float scaleY => MathF.Sqrt(c * c + d * d);
}
