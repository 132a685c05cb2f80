using Raylib_cs;
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineTexture2D = Redline.Engine.Rendering.Texture2D;
using EngineRenderTexture = Redline.Engine.Rendering.RenderTexture;
using EngineMesh = Redline.Engine.Rendering.Mesh;

namespace Redline.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes, textures and render textures, shared by the scene and UI passes:
/// made on first use, refreshed when the description's version moves, and freed after going
/// unused for a while (so destroyed or forgotten descriptions do not pile up across scenes).
/// </summary>
public sealed unsafe class RaylibResources : IDisposable
{
    const int EvictAfterFrames = 600;
    const int EvictEveryFrames = 120;

    sealed class GpuTexture
    {
        public Raylib_cs.Texture2D texture;
        public int version;
        public int lastUsedFrame;
    }

    sealed class GpuTarget
    {
        public RenderTexture2D target;
        public int version;
        public int lastUsedFrame;
    }

    readonly Dictionary<EngineMesh, GpuMesh> _meshes = [];
    readonly Dictionary<EngineTexture2D, GpuTexture> _textures = [];
    readonly Dictionary<EngineRenderTexture, GpuTarget> _targets = [];
    readonly List<object> _evicted = [];
    int _frame;

    internal GpuMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu)) gpu.Refresh(mesh);
        else _meshes[mesh] = gpu = new GpuMesh(mesh);
        gpu.lastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>The raylib texture for an engine texture; a render texture gives its colour buffer.</summary>
    public Raylib_cs.Texture2D Texture(Texture texture) => texture switch
    {
        EngineRenderTexture rt => Target(rt).Texture,
        EngineTexture2D t2 => Upload(t2),
        _ => throw new ArgumentException($"No GPU form for {texture.GetType().Name}"),
    };

    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var gpu))
        {
            _targets[texture] = gpu = new GpuTarget { target = LoadRenderTexture(texture.width, texture.height), version = -1 };
        }
        if (gpu.version != texture.version)
        {
            if (gpu.version >= 0)
            {
                UnloadRenderTexture(gpu.target);
                gpu.target = LoadRenderTexture(texture.width, texture.height);
            }
            gpu.version = texture.version;
            ApplySampling(gpu.target.Texture, texture);
        }
        gpu.lastUsedFrame = _frame;
        return gpu.target;
    }

    Raylib_cs.Texture2D Upload(EngineTexture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            fixed (Color32* pixels = texture.pixelData)
            {
                var id = Rlgl.LoadTexture(pixels, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
                gpu = new GpuTexture
                {
                    texture = new Raylib_cs.Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                    version = texture.version,
                };
            }
            ApplySampling(gpu.texture, texture);
            _textures[texture] = gpu;
        }
        else if (gpu.version != texture.version)
        {
            fixed (Color32* pixels = texture.pixelData) UpdateTexture(gpu.texture, pixels);
            ApplySampling(gpu.texture, texture);
            gpu.version = texture.version;
        }
        gpu.lastUsedFrame = _frame;
        return gpu.texture;
    }

    static void ApplySampling(Raylib_cs.Texture2D gpu, Texture texture)
    {
        SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>Called once per frame: counts frames and now and then frees what went unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictEveryFrames != 0) return;
        var oldest = _frame - EvictAfterFrames;
        Evict(_meshes, g => g.lastUsedFrame < oldest, g => g.Dispose());
        Evict(_textures, g => g.lastUsedFrame < oldest, g => UnloadTexture(g.texture));
        Evict(_targets, g => g.lastUsedFrame < oldest, g => UnloadRenderTexture(g.target));
    }

    void Evict<TKey, TValue>(Dictionary<TKey, TValue> cache, Func<TValue, bool> stale, Action<TValue> free) where TKey : notnull
    {
        _evicted.Clear();
        foreach (var (key, value) in cache)
            if (stale(value)) _evicted.Add(key);
        foreach (var key in _evicted)
        {
            free(cache[(TKey)key]);
            cache.Remove((TKey)key);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        foreach (var gpu in _textures.Values) UnloadTexture(gpu.texture);
        foreach (var gpu in _targets.Values) UnloadRenderTexture(gpu.target);
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }
}
