namespace Redline.Engine;

/// <summary>Seedable xorshift128 generator; one per runtime so races replay the same from a seed.</summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // Spread the seed with a multiplicative hash so nearby seeds give unrelated sequences.
        uint s = (uint)seed;
        _s0 = s = 1812433253u * (s ^ (s >> 30)) + 1;
        _s1 = s = 1812433253u * (s ^ (s >> 30)) + 2;
        _s2 = s = 1812433253u * (s ^ (s >> 30)) + 3;
        _s3 = 1812433253u * (s ^ (s >> 30)) + 4;
    }

    public uint NextUInt()
    {
        uint t = _s0 ^ (_s0 << 11);
        _s0 = _s1;
        _s1 = _s2;
        _s2 = _s3;
        _s3 = _s3 ^ (_s3 >> 19) ^ t ^ (t >> 8);
        return _s3;
    }

    /// <summary>Uniform in 0..1, both ends included.</summary>
    public float value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>Uniform integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>Uniform float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    public Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Range(0f, Mathf.PI * 2f);
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    public Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, Mathf.PI * 2f);
            float r = MathF.Sqrt(value);
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
    }

    public Quaternion rotation
    {
        get
        {
            // Uniform rotation from three uniforms (Shoemake).
            float u1 = value, u2 = Range(0f, Mathf.PI * 2f), u3 = Range(0f, Mathf.PI * 2f);
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
