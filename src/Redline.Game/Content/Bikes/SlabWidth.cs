using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The half-thickness of a slab across its plane. It may change linearly over the plane (a tank
/// narrowing toward its top, a tail toward its tip); being linear keeps the slab's faces flat.
/// </summary>
internal readonly record struct SlabWidth(float atOrigin, float perU = 0f, float perV = 0f)
{
    public static implicit operator SlabWidth(float constant) => new(constant);

    public float At(Vector2 point) => atOrigin + perU * point.x + perV * point.y;

    /// A width that is <paramref name="a"/> at <paramref name="from"/> and <paramref name="b"/> at <paramref name="to"/>, changing only along the line between them.
    public static SlabWidth Between(Vector2 from, float a, Vector2 to, float b)
    {
        var d = to - from;
        var gradient = d * ((b - a) / d.sqrMagnitude);
        return new SlabWidth(a - Vector2.Dot(gradient, from), gradient.x, gradient.y);
    }
}
