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
            if (value != fullScreen) ToggleBorderlessWindowed();
        }
    }

    public bool keepDisplayAwake
    {
        get => _sleep.awake;
        set => _sleep.Set(value);
    }

    public void Dispose() => _sleep.Dispose();
}
