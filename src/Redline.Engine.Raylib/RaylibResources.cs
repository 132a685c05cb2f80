/*
 * Maps engine meshes, textures and render textures to entries that own the GL objects, one
 * dictionary for each kind. A lookup creates or refreshes the entry, stamps it with _frame and
 * returns it or its raylib struct. The renderer calls EndFrame after presenting, which advances
 * _frame and at intervals evicts entries with old stamps. Callers should ask again for each use
 * rather than keep a struct, because eviction, or a new version of a render texture, frees the GL
 * objects it names. All of this needs the window's GL context.
 */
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
    /// <summary>
    /// Together these let an entry stay idle for 601 to 720 frames, depending on where its last use
    /// falls between two sweeps.
    /// </summary>
    const int EvictAfterFrames = 600;
    const int EvictEveryFrames = 120;

    sealed class GpuTexture : GpuResource
    {
        public Raylib_cs.Texture2D texture;
        /// <summary>
        /// The engine texture's version at the last upload; a different one there means the pixels
        /// are stale.
        /// </summary>
        public int version;

        public override void Dispose() => UnloadTexture(texture);
    }

    sealed class GpuTarget : GpuResource
    {
        public RenderTexture2D target;
        public int version;

        public override void Dispose() => UnloadRenderTexture(target);
    }

    /// <summary>
    /// The keys are strong references, so a description nobody else holds stays in memory until its
    /// entry is evicted.
    /// </summary>
    readonly Dictionary<EngineMesh, GpuMesh> _meshes = [];
    readonly Dictionary<EngineTexture2D, GpuTexture> _textures = [];
    readonly Dictionary<EngineRenderTexture, GpuTarget> _targets = [];
    /// <summary>
    /// Scratch list for Evict, typed as object so that one list serves all three key types.
    /// </summary>
    readonly List<object> _evicted = [];
    int _frame;

    /// <summary>
    /// A new GpuMesh is built from the mesh directly; Refresh runs only on an entry that already
    /// exists.
    /// </summary>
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

    /// <summary>
    /// Returns the framebuffer for a render texture. A version change replaces it with a new one,
    /// so what was drawn into the old one is lost.
    /// </summary>
    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var gpu))
        {
            // Version -1 marks a target just made: it enters the block below for its sampling and
            // version, but skips the reload.
            _targets[texture] = gpu = new GpuTarget { target = LoadTarget(texture), version = -1 };
        }
        if (gpu.version != texture.version)
        {
            if (gpu.version >= 0)
            {
                UnloadRenderTexture(gpu.target);
                gpu.target = LoadTarget(texture);
            }
            gpu.version = texture.version;
            // A new GL texture does not carry over the old one's filter and wrap, so they are set
            // after each load.
            ApplySampling(gpu.target.Texture, texture);
        }
        gpu.lastUsedFrame = _frame;
        return gpu.target;
    }

    /// <summary>A framebuffer with a colour texture and a depth buffer: a texture when a pass reads it, else raylib's renderbuffer.</summary>
    static RenderTexture2D LoadTarget(EngineRenderTexture texture)
    {
        int w = texture.width, h = texture.height;
        if (!texture.depthReadable) return LoadRenderTexture(w, h);
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Raylib_cs.Texture2D { Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The false asks for a depth texture, which a shader can sample, instead of a
        // renderbuffer.
        target.Depth = new Raylib_cs.Texture2D { Id = Rlgl.LoadTextureDepth(w, h, false), Width = w, Height = h, Mipmaps = 1 };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        // This binds the default framebuffer, so a target that was bound before the call must be
        // bound again.
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Log.Warning("A render texture with a readable depth buffer could not be made; passes read no depth");
        // Frees the incomplete framebuffer before falling back to a plain target, which still has
        // depth for testing but none to read.
        UnloadRenderTexture(target);
        return LoadRenderTexture(w, h);
    }

    /// <summary>
    /// The first use creates a GL texture with a single mip level; a later version writes its
    /// pixels into that same texture, so the id stays the same.
    /// </summary>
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
            // UpdateTexture takes the width and height stored at creation, so this relies on the
            // texture keeping its size.
            fixed (Color32* pixels = texture.pixelData) UpdateTexture(gpu.texture, pixels);
            ApplySampling(gpu.texture, texture);
            gpu.version = texture.version;
        }
        gpu.lastUsedFrame = _frame;
        return gpu.texture;
    }

    /// <summary>
    /// Runs only on creation or a version change, so a new filter or wrap mode shows once the
    /// version moves. Modes other than Point become bilinear, and those other than Clamp repeat.
    /// </summary>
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
        Evict(_meshes, oldest);
        Evict(_textures, oldest);
        Evict(_targets, oldest);
    }

    /// <summary>
    /// Gathers the keys first, so the dictionary is not changed while it is being enumerated. The
    /// comparison is strict: at frame 720 oldest is 120, so an entry last used at 119 goes and one
    /// used at 120 stays. An evicted description that is asked for again simply gets a new entry.
    /// </summary>
    void Evict<TKey, TValue>(Dictionary<TKey, TValue> cache, int oldest) where TKey : class where TValue : GpuResource
    {
        _evicted.Clear();
        foreach (var (key, value) in cache)
            if (value.lastUsedFrame < oldest) _evicted.Add(key);
        foreach (var key in _evicted)
        {
            var k = (TKey)key;
            cache[k].Dispose();
            cache.Remove(k);
        }
    }

    /// <summary>
    /// RaylibRenderer.Dispose does not call this, so it falls to the owner, while the GL context
    /// still exists. Clearing the dictionaries keeps a second call from freeing anything twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        foreach (var gpu in _textures.Values) gpu.Dispose();
        foreach (var gpu in _targets.Values) gpu.Dispose();
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }
}
