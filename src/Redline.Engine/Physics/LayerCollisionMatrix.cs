/*
 * Keeps one 32-bit row per layer, where bit b of row a says whether a and b collide.
 */
namespace Redline.Engine.Physics;

/// Which of the 32 layers collide with which; symmetric, everything collides by default.
internal sealed class LayerCollisionMatrix
{
    readonly uint[] _collidesWith = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    /// <summary>
    /// Masking wraps out-of-range layers, so 32 reads as 0, whereas SetIgnore throws.
    /// </summary>
    public bool Collides(int a, int b) => (_collidesWith[a & 31] & (1u << (b & 31))) != 0;

    public uint MaskOf(int layer) => _collidesWith[layer & 31];

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Both rows change together to stay symmetric: ignoring 3 and 5 clears bit 5 of row 3
            // and bit 3 of row 5.
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
        else
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
    }

    static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
