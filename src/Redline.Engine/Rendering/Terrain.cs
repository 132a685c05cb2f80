
namespace Redline.Engine.Rendering;

/// <summary>
/// Ground made from a <see cref="TerrainData"/>: a smooth-shaded height-field mesh drawn with its
/// layers blended by their weights, and a static mesh collider of the same surface, both kept on
/// this object and rebuilt when the data changes. The terrain's corner is its object's position;
/// <see cref="GetLayerWeights"/> tells what the ground is made of at a world point (the wheels read
/// the dominant layer as their surface).
/// </summary>
public sealed partial class Terrain : Behaviour
{
    TerrainData? _data;
    [NonSerialized] int _builtVersion = -1;
    [NonSerialized] TerrainData? _builtData;
    [NonSerialized] Mesh? _mesh;
    [NonSerialized] Texture2D? _control;
    [NonSerialized] Material? _material;

    public TerrainData? terrainData
    {
        get => _data;
        set
        {
            _data = value;
            if (isActiveAndEnabled) Flush();
        }
    }

    /// <summary>The material drawn with (a "Nature/Terrain" one is made when none is given); its layer textures and map are set from the data.</summary>
    public Material? materialTemplate { get; set; }

    /// <summary>The first enabled terrain, or null.</summary>
    public static Terrain? activeTerrain => RenderingSystem.current.terrains.Count > 0 ? RenderingSystem.current.terrains[0] : null;

    public static Terrain[] activeTerrains => [.. RenderingSystem.current.terrains];

    /// <summary>Brings the mesh, the collider and the layer map up to date with the data now (otherwise done after the frame's updates).</summary>
    public void Flush()
    {
        if (_data == null || (_data == _builtData && _data.version == _builtVersion)) return;
        Build(_data);
        _builtData = _data;
        _builtVersion = _data.version;
    }

    /// <summary>The height of the ground under a world point, in world space.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (_data == null) return transform.position.y;
        var (u, v) = Across(worldPosition);
        return transform.TransformPoint(new Vector3(u * _data.size.x, _data.GetInterpolatedHeight(u, v), v * _data.size.z)).y;
    }

    /// <summary>The weight (0..1) of each layer at a world point, into <paramref name="weights"/> (one per layer); outside the terrain, its nearest edge.</summary>
    public void GetLayerWeights(Vector3 worldPosition, Span<float> weights)
    {
        weights.Clear();
        if (_data == null) return;
        var (u, v) = Across(worldPosition);
        _data.GetInterpolatedWeights(u, v, weights[..Math.Min(weights.Length, _data.alphamapLayers)]);
    }

    /// <summary>The layer with the greatest weight at a world point (the first of equals), or −1 without layers.</summary>
    public int GetDominantLayer(Vector3 worldPosition)
    {
        Span<float> weights = stackalloc float[TerrainData.MaxLayers];
        GetLayerWeights(worldPosition, weights);
        var count = _data?.alphamapLayers ?? 0;
        var best = count > 0 ? 0 : -1;
        for (var i = 1; i < count; i++)
            if (weights[i] > weights[best]) best = i;
        return best;
    }

    (float u, float v) Across(Vector3 worldPosition)
    {
        var local = transform.InverseTransformPoint(worldPosition);
        var size = _data!.size;
        return (size.x > 0f ? local.x / size.x : 0f, size.z > 0f ? local.z / size.z : 0f);
    }

    protected internal override void OnEnable()
    {
        RenderingSystem.current.Add(this);
        Flush();
    }

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);

    protected internal override void LateUpdate() => Flush();
}
