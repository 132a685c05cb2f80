using System.Diagnostics;
using Raylib_cs;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

/// <summary>
/// Draws a frame: every enabled camera by depth (into its render texture or its part of the
/// screen), then the overlays, then presents. A requested screenshot is read back before the swap.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    readonly LitShader _lit = new();
    readonly SkyShader _sky = new();
    readonly QuadBatch _quads = new();
    readonly RenderList _list = new();
    readonly List<Camera> _cameras = [];
    readonly EngineMaterial _particleMaterial;
    readonly EngineMaterial _textMaterial;
    readonly Stopwatch _watch = new();
    string? _screenshotPath;

    public RaylibRenderer(RaylibResources resources, IReadOnlyList<IRaylibOverlay> overlays)
    {
        this.resources = resources;
        this.overlays = overlays;
        _particleMaterial = new EngineMaterial(Redline.Engine.Rendering.Shader.Find("Unlit/Transparent")) { name = "Default-Particle", mainTexture = SoftDisc() };
        _textMaterial = new EngineMaterial(Redline.Engine.Rendering.Shader.Find("Unlit/Transparent")) { name = "Default-Text" };
        worldFont = GetFontDefault();
    }

    public RaylibResources resources { get; }
    public IReadOnlyList<IRaylibOverlay> overlays { get; }
    public FrameStats stats { get; } = new();

    /// <summary>The font of 3D texts; raylib's built-in one until a game font is set.</summary>
    public Font worldFont { get; set; }

    /// <summary>Writes the next presented frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Fires after a requested screenshot was written (or failed: then the path is null).</summary>
    public event Action<string?>? screenshotTaken;

    public void Render(EngineRuntime runtime)
    {
        _watch.Restart();
        stats.drawCalls = 0;
        var system = runtime.GetSystem<RenderingSystem>();
        system.CamerasInDrawOrder(_cameras);
        stats.cameras = _cameras.Count;

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in _cameras) DrawCamera(camera, system);
        int width = GetScreenWidth(), height = GetScreenHeight();
        for (var i = 0; i < overlays.Count; i++) overlays[i].Draw(runtime, width, height);
        Rlgl.DrawRenderBatchActive();
        if (_screenshotPath != null) WriteScreenshot();
        stats.submitSeconds = _watch.Elapsed.TotalSeconds;
        EndDrawing();
        stats.presentSeconds = _watch.Elapsed.TotalSeconds - stats.submitSeconds;
        resources.EndFrame();
    }

    void WriteScreenshot()
    {
        var path = _screenshotPath!;
        _screenshotPath = null;
        var image = LoadImageFromScreen();
        var ok = ExportImage(image, path);
        UnloadImage(image);
        screenshotTaken?.Invoke(ok ? path : null);
    }

    static Redline.Engine.Rendering.Texture2D SoftDisc()
    {
        const int size = 32;
        var texture = new Redline.Engine.Rendering.Texture2D(size, size) { name = "Default-Particle", wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            var a = Mathf.Clamp01(1f - Mathf.Sqrt(dx * dx + dy * dy));
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
        }
        texture.Apply();
        return texture;
    }

    public void Dispose()
    {
        _quads.Dispose();
        _sky.Dispose();
        _lit.Dispose();
    }
}
