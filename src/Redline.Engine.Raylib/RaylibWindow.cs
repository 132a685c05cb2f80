using Raylib_cs;
using Redline.Engine.Host;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>The open window; full screen is a borderless window over the monitor, which keeps the desktop's video mode.</summary>
public sealed class RaylibWindow : IWindow
{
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
}
