namespace Redline.Engine.Rendering;

/// <summary>
/// A height field and the blend of up to four surface layers over it. Heights are 0..1 of
/// <see cref="size"/>.y on a square grid of <see cref="heightmapResolution"/> samples a side, spread
/// over <see cref="size"/>.x by <see cref="size"/>.z metres; layer weights sit on a square grid of
/// <see cref="alphamapResolution"/> texels a side. Arrays are indexed [z, x] (and [z, x, layer]).
/// </summary>
public sealed class TerrainData
{
    public const int MaxLayers = 4;

    readonly float[] _heights;
    readonly float[] _weights;
    TerrainLayer[] _layers = [];

    public TerrainData(int heightmapResolution = 33, int alphamapResolution = 32)
    {
        if (heightmapResolution < 2 || alphamapResolution < 1)
            throw new ArgumentOutOfRangeException(nameof(heightmapResolution), "A terrain needs at least 2 height samples and 1 layer texel a side.");
        this.heightmapResolution = heightmapResolution;
        this.alphamapResolution = alphamapResolution;
        _heights = new float[heightmapResolution * heightmapResolution];
        _weights = new float[alphamapResolution * alphamapResolution * MaxLayers];
        for (var i = 0; i < _weights.Length; i += MaxLayers) _weights[i] = 1f;
    }

    public int heightmapResolution { get; }
    public int alphamapResolution { get; }

    /// <summary>Width (x), greatest height (y) and length (z) in metres.</summary>
    public Vector3 size
    {
        get => _size;
        set { _size = value; version++; }
    }

    Vector3 _size = new(100f, 20f, 100f);

    /// <summary>Grows on every change, so the terrain rebuilds its mesh, collider and layer map only then.</summary>
    public int version { get; private set; }

    /// <summary>The layers, at most four; the first one covers everything until weights are set.</summary>
    public TerrainLayer[] terrainLayers
    {
        get => (TerrainLayer[])_layers.Clone();
        set
        {
            if (value.Length > MaxLayers) throw new ArgumentException($"A terrain blends at most {MaxLayers} layers.", nameof(value));
            _layers = (TerrainLayer[])value.Clone();
            version++;
        }
    }

    public int alphamapLayers => _layers.Length;

    internal TerrainLayer? Layer(int index) => index < _layers.Length ? _layers[index] : null;

    /// <summary>The height in metres of sample (x, z).</summary>
    public float GetHeight(int x, int z) => _heights[Clamp(z, heightmapResolution) * heightmapResolution + Clamp(x, heightmapResolution)] * _size.y;

    /// <summary>Heights (0..1) of a block of samples starting at (xBase, zBase); the part outside the grid is left out.</summary>
    public void SetHeights(int xBase, int zBase, float[,] heights)
    {
        for (var z = 0; z < heights.GetLength(0); z++)
        for (var x = 0; x < heights.GetLength(1); x++)
        {
            int gx = xBase + x, gz = zBase + z;
            if (gx < 0 || gz < 0 || gx >= heightmapResolution || gz >= heightmapResolution) continue;
            _heights[gz * heightmapResolution + gx] = Mathf.Clamp01(heights[z, x]);
        }
        version++;
    }

    public float[,] GetHeights(int xBase, int zBase, int width, int length)
    {
        var result = new float[length, width];
        for (var z = 0; z < length; z++)
        for (var x = 0; x < width; x++)
            result[z, x] = _heights[Clamp(zBase + z, heightmapResolution) * heightmapResolution + Clamp(xBase + x, heightmapResolution)];
        return result;
    }

    /// <summary>
    /// The height in metres at (u, v) across the terrain (0..1 each), on the surface the mesh and the
    /// collider are made of: each grid cell is two triangles split along its rising diagonal.
    /// </summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        var last = heightmapResolution - 1;
        float fx = Mathf.Clamp01(u) * last, fz = Mathf.Clamp01(v) * last;
        int x = Math.Min((int)fx, last - 1), z = Math.Min((int)fz, last - 1);
        float tx = fx - x, tz = fz - z;
        float h00 = Sample(x, z), h11 = Sample(x + 1, z + 1);
        var h = tz > tx
            ? h00 + (Sample(x, z + 1) - h00) * tz + (h11 - Sample(x, z + 1)) * tx
            : h00 + (Sample(x + 1, z) - h00) * tx + (h11 - Sample(x + 1, z)) * tz;
        return h * _size.y;
    }

    /// <summary>Layer weights (0..1) of a block of texels starting at (xBase, zBase), [z, x, layer]; each texel is normalised to sum to 1.</summary>
    public void SetAlphamaps(int xBase, int zBase, float[,,] weights)
    {
        var layers = Math.Min(weights.GetLength(2), MaxLayers);
        for (var z = 0; z < weights.GetLength(0); z++)
        for (var x = 0; x < weights.GetLength(1); x++)
        {
            int gx = xBase + x, gz = zBase + z;
            if (gx < 0 || gz < 0 || gx >= alphamapResolution || gz >= alphamapResolution) continue;
            var at = (gz * alphamapResolution + gx) * MaxLayers;
            var sum = 0f;
            for (var l = 0; l < layers; l++) sum += Math.Max(weights[z, x, l], 0f);
            for (var l = 0; l < MaxLayers; l++) _weights[at + l] = l < layers && sum > 0f ? Math.Max(weights[z, x, l], 0f) / sum : 0f;
            // A texel with no weight at all shows the first layer rather than nothing.
            if (sum <= 0f) _weights[at] = 1f;
        }
        version++;
    }

    public float[,,] GetAlphamaps(int xBase, int zBase, int width, int length)
    {
        var result = new float[length, width, MaxLayers];
        for (var z = 0; z < length; z++)
        for (var x = 0; x < width; x++)
        {
            var at = (Clamp(zBase + z, alphamapResolution) * alphamapResolution + Clamp(xBase + x, alphamapResolution)) * MaxLayers;
            for (var l = 0; l < MaxLayers; l++) result[z, x, l] = _weights[at + l];
        }
        return result;
    }

    /// <summary>
    /// The weights of texel (x, z) as painted, unblended, into <paramref name="weights"/> (one per layer,
    /// up to four), without allocating; a texel off the map reads the nearest edge.
    /// </summary>
    public void GetAlphamapTexel(int x, int z, Span<float> weights)
    {
        var count = Math.Min(weights.Length, MaxLayers);
        for (var l = 0; l < count; l++) weights[l] = Weight(x, z, l);
    }

    /// <summary>
    /// The layer weights at (u, v) across the terrain, blended between texel centres as the
    /// picture blends them, into <paramref name="weights"/> (one per layer, up to four).
    /// </summary>
    public void GetInterpolatedWeights(float u, float v, Span<float> weights)
    {
        float fx = Mathf.Clamp01(u) * alphamapResolution - 0.5f, fz = Mathf.Clamp01(v) * alphamapResolution - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        var count = Math.Min(weights.Length, MaxLayers);
        for (var l = 0; l < count; l++)
        {
            float a = Weight(x0, z0, l), b = Weight(x0 + 1, z0, l), c = Weight(x0, z0 + 1, l), d = Weight(x0 + 1, z0 + 1, l);
            weights[l] = (a + (b - a) * tx) * (1f - tz) + (c + (d - c) * tx) * tz;
        }
    }

    internal float Sample(int x, int z) => _heights[z * heightmapResolution + x];

    internal float Weight(int x, int z, int layer) =>
        _weights[(Clamp(z, alphamapResolution) * alphamapResolution + Clamp(x, alphamapResolution)) * MaxLayers + layer];

    static int Clamp(int i, int resolution) => Math.Clamp(i, 0, resolution - 1);
}
