using System.Runtime.InteropServices;

namespace Redline.Engine.Raylib;

/// <summary>
/// Raylib's window library crashes the process inside InitWindow when it cannot reach an X server, so
/// on Linux we open the display ourselves first. The connection stays open until the window is: an X
/// server resets when its last client leaves, and a window opened during that reset fails (and crashes).
/// </summary>
sealed unsafe class DisplayProbe : IDisposable
{
    nint _x11, _display;
    delegate* unmanaged<nint, int> _close;

    DisplayProbe(string? problem) => this.problem = problem;

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public string? problem { get; }

    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(null);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new DisplayProbe("DISPLAY is not set (no X server; run under a desktop or a virtual screen such as Xvfb)");
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new DisplayProbe("libX11 is not installed");
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return new DisplayProbe("libX11 lacks XOpenDisplay");
        }
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            NativeLibrary.Free(x11);
            return new DisplayProbe($"cannot connect to the X server at DISPLAY={name}");
        }
        return new DisplayProbe(null) { _x11 = x11, _display = display, _close = (delegate* unmanaged<nint, int>)close };
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _close(_display);
        _display = 0;
        NativeLibrary.Free(_x11);
    }
}
