/*
 * Gives a smooth, repeatable value for a point by blending slopes from the four corners of the
 * unit cell around it. Sample hashes the corners through a shuffled table, which is built once and
 * only read afterwards, then blends with eased cell offsets. At whole-number coordinates the
 * offsets are zero, so the result is 0.5.
 */
namespace Redline.Engine;

/// <summary>Improved gradient noise in two dimensions, rescaled to 0..1.</summary>
internal static class PerlinNoiseField
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        int xi = (int)MathF.Floor(x);
        int yi = (int)MathF.Floor(y);
        float xf = x - xi;
        float yf = y - yi;
        // Masking must follow the fractions, since it changes the cell number: x = -0.25 gives
        // cell -1, fraction 0.75, then index 255. The pattern repeats every 256 units.
        xi &= 255;
        yi &= 255;
        float u = Fade(xf);
        float v = Fade(yf);
        int aa = Permutation[Permutation[xi] + yi];
        int ab = Permutation[Permutation[xi] + yi + 1];
        int ba = Permutation[Permutation[xi + 1] + yi];
        int bb = Permutation[Permutation[xi + 1] + yi + 1];
        float x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float n = Lerp(x1, x2, v);
        // The 2D range is ±√½; spread it over 0..1.
        return Mathf.Clamp01(n * 0.7071f + 0.5f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + t * (b - a);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle so the noise field is the same on every run and machine.
        byte[] p = new byte[256];
        for (int i = 0; i < 256; i++) p[i] = (byte)i;
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        // The second copy lets Sample index up to 255 + 255 + 1 = 511 without wrapping.
        byte[] doubled = new byte[512];
        for (int i = 0; i < 512; i++) doubled[i] = p[i & 255];
        return doubled;
    }
}
