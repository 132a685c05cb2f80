/*
 * Wraps raylib's one global window, so size, focus, full screen and vertical sync are read back
 * from raylib at each call rather than stored here. Only the display-sleep state and the list of
 * offered resolutions live in the object. Dispose releases the former and leaves the window itself
 * open.
 */
using Raylib_cs;
using Redline.Engine.Host;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>The open window; full screen is a borderless window over the monitor, which keeps the desktop's video mode.</summary>
public sealed class RaylibWindow : IWindow, IDisposable
{
    readonly DisplaySleep _sleep = new();

    public int width => GetScreenWidth();
    public int height => GetScreenHeight();
    public bool shouldClose => WindowShouldClose();
    public bool isFocused => IsWindowFocused();

    public bool fullScreen
    {
        get => IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            // The raylib call only flips the mode, so assigning the value already in force must do
            // nothing.
            if (value != fullScreen) ToggleBorderlessWindowed();
        }
    }

    public bool keepDisplayAwake
    {
        get => _sleep.awake;
        set => _sleep.Set(value);
    }

    public bool vSync
    {
        get => IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value == vSync) return;
            if (value) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void Resize(int width, int height)
    {
        // Dropping the list makes the next read of resolutions measure the monitor again.
        _resolutions = null;
        SetWindowSize(width, height);
    }

    IReadOnlyList<Resolution>? _resolutions;

    /// <summary>The usual sizes that fit the monitor, and the monitor's own; read once, when first asked.</summary>
    public IReadOnlyList<Resolution> resolutions => _resolutions ??= Sizes();

    static readonly Resolution[] CommonSizes =
    [
        new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160),
    ];

    static List<Resolution> Sizes()
    {
        int monitor = GetCurrentMonitor();
        var screen = new Resolution(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        // Both sides must fit: a 2560x1080 monitor keeps the sizes up to 1920x1080, then gains its
        // own. If raylib reports a zero-sized monitor nothing fits, and the window's current size
        // is offered instead.
        var sizes = CommonSizes.Where(s => s.width <= screen.width && s.height <= screen.height).ToList();
        if (screen.width > 0 && !sizes.Contains(screen)) sizes.Add(screen);
        if (sizes.Count == 0) sizes.Add(new Resolution(GetScreenWidth(), GetScreenHeight()));
        return sizes.OrderBy(s => s.width * s.height).ToList();
    }

    public void Dispose() => _sleep.Dispose();
}
