using System.Diagnostics;
using Raylib_cs;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// Draws a frame: every enabled camera by depth (into its render texture or its part of the
/// screen), then the overlays, then presents. A requested screenshot is read back before the swap.
/// Also draws on demand: a camera's <see cref="Camera.Render"/> and full-screen passes' blits. The
/// partial files hold the scene pass, the sky, the full-screen passes, and particles and 3D text.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, ICameraRenderer, IDisposable
{
    readonly ProgramLibrary _programs = new();
    readonly MaterialBinder _binder;
    readonly List<QuadBatch> _quadBatches = [];
    // The overlays flush rlgl's batch at every panel, clip and text run: a buffer for each, up to this many a frame.
    readonly RingRenderBatch _overlayBatch = new(buffers: OverlayFlushes, quadsPerBuffer: 1024);
    const int OverlayFlushes = 96;
    int _quadsUsed;
    readonly List<Camera> _cameras = [];
    readonly Stopwatch _watch = new();
    RenderingSystem _system = null!;
    string? _screenshotPath;
    bool _worldFontChosen;
    bool _ownsWorldFont;
    Font _worldFont;

    public RaylibRenderer(RaylibResources resources, IReadOnlyList<IRaylibOverlay> overlays)
    {
        this.resources = resources;
        this.overlays = overlays;
        _binder = new MaterialBinder(resources);
        _screenQuad.Begin(1);
        _screenQuad.Add(new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f), 0f, 0f, 1f, 1f, new Color32(255, 255, 255, 255));
        _screenQuadMesh = _screenQuad.Upload();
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
        stats.drawLights = 0;
        _quadsUsed = 0;
        stats.cameras = 0;
        stats.prepareSeconds = 0;
        stats.managedSeconds = 0;
        var system = runtime.GetSystem<RenderingSystem>();
        Attach(system);
        system.CamerasInDrawOrder(_cameras);

        BeginDrawing();
        try
        {
            ClearBackground(Raylib_cs.Color.Black);
            foreach (var camera in _cameras) Guarded(camera);
            int width = GetScreenWidth(), height = GetScreenHeight();
            _overlayBatch.Activate();
            try
            {
                for (var i = 0; i < overlays.Count; i++) Guarded(overlays[i], runtime, width, height);
            }
            finally
            {
                _overlayBatch.Deactivate();
            }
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

    /// <summary>Draws on demand for this runtime from now on (a camera's Render, a pass's Blit).</summary>
    void Attach(RenderingSystem system)
    {
        _system = system;
        system.cameraRenderer = this;
        _binder.globals = system.globalProperties;
    }

    public void RenderCamera(Camera camera) => DrawCamera(camera);

    // One failing camera or overlay costs its own picture, not the frame.
    void Guarded(Camera camera)
    {
        try
        {
            DrawCamera(camera);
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
        foreach (var quads in _quadBatches) quads.Dispose();
        _overlayBatch.Dispose();
        _screenQuad.Dispose();
        _programs.Dispose();
    }
}
