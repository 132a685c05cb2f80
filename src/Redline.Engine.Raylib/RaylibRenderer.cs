using System.Diagnostics;
using Raylib_cs;
using Redline.Engine.Host;
using Redline.Engine.Platform;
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
    bool _worldFontChosen;
    bool _ownsWorldFont;
    Font _worldFont;

    public RaylibRenderer(RaylibResources resources, IReadOnlyList<IRaylibOverlay> overlays)
    {
        this.resources = resources;
        this.overlays = overlays;
        _particleMaterial = new EngineMaterial(Redline.Engine.Rendering.Shader.Find("Unlit/Transparent")) { name = "Default-Particle", mainTexture = Redline.Engine.Rendering.Texture2D.SoftDisc(32, 1.5f) };
        _textMaterial = new EngineMaterial(Redline.Engine.Rendering.Shader.Find("Unlit/Transparent")) { name = "Default-Text" };
    }

    public RaylibResources resources { get; }
    public IReadOnlyList<IRaylibOverlay> overlays { get; }
    public FrameStats stats { get; } = new();

    /// <summary>The font of 3D texts: the game's UI font (its Latin letters) when it is there, else raylib's built-in one.</summary>
    public Font worldFont
    {
        get
        {
            if (!_worldFontChosen) ChooseWorldFont();
            return _worldFont;
        }
        set
        {
            ReleaseWorldFont();
            _worldFontChosen = true;
            _worldFont = value;
        }
    }

    void ChooseWorldFont()
    {
        _worldFontChosen = true;
        _worldFont = GetFontDefault();
        string path;
        try
        {
            path = Redline.Engine.UI.Font.defaultFont.path;
        }
        catch (FileNotFoundException)
        {
            return;
        }
        // Big glyphs, smoothly scaled: 3D text is seen at every size.
        var font = LoadFontEx(path, 64, null!, 0);
        if (font.Texture.Id == 0) return;
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _worldFont = font;
        _ownsWorldFont = true;
    }

    void ReleaseWorldFont()
    {
        if (_ownsWorldFont) UnloadFont(_worldFont);
        _ownsWorldFont = false;
    }

    /// <summary>Writes the next presented frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Fires after a requested screenshot was written (or failed: then the path is null).</summary>
    public event Action<string?>? screenshotTaken;

    public void Render(EngineRuntime runtime)
    {
        _watch.Restart();
        stats.drawCalls = 0;
        stats.triangles = 0;
        var system = runtime.GetSystem<RenderingSystem>();
        system.CamerasInDrawOrder(_cameras);
        stats.cameras = _cameras.Count;

        BeginDrawing();
        try
        {
            ClearBackground(Raylib_cs.Color.Black);
            foreach (var camera in _cameras) Guarded(camera, system);
            int width = GetScreenWidth(), height = GetScreenHeight();
            for (var i = 0; i < overlays.Count; i++) Guarded(overlays[i], runtime, width, height);
            Rlgl.DrawRenderBatchActive();
            if (_screenshotPath != null) WriteScreenshot();
        }
        finally
        {
            // A frame begun must be ended, or raylib's state is off for every frame after.
            stats.submitSeconds = _watch.Elapsed.TotalSeconds;
            EndDrawing();
            stats.presentSeconds = _watch.Elapsed.TotalSeconds - stats.submitSeconds;
        }
        resources.EndFrame();
    }

    // One failing camera or overlay costs its own picture, not the frame.
    void Guarded(Camera camera, RenderingSystem system)
    {
        try
        {
            DrawCamera(camera, system);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Drawing camera '{camera.name}'");
        }
    }

    static void Guarded(IRaylibOverlay overlay, EngineRuntime runtime, int width, int height)
    {
        try
        {
            overlay.Draw(runtime, width, height);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Drawing overlay {overlay.GetType().Name}");
        }
    }

    /// <summary>Encodes the frame in memory and writes the file ourselves: raylib may write no file (see <see cref="RaylibHooks"/>).</summary>
    unsafe void WriteScreenshot()
    {
        var path = _screenshotPath!;
        _screenshotPath = null;
        var image = LoadImageFromScreen();
        int size = 0;
        byte* png;
        fixed (byte* extension = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)extension, &size);
        UnloadImage(image);
        var ok = false;
        if (png != null)
        {
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size), path + ".tmp");
                ok = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Screenshot {path} could not be written: {e.Message}");
            }
            finally
            {
                MemFree(png);
            }
        }
        screenshotTaken?.Invoke(ok ? path : null);
    }

    public void Dispose()
    {
        ReleaseWorldFont();
        _quads.Dispose();
        _sky.Dispose();
        _lit.Dispose();
    }
}
