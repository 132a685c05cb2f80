using System.Runtime.InteropServices;

namespace Redline.Engine.Raylib;

/// <summary>
/// Raylib's window library crashes the process inside InitWindow when it cannot reach an X
/// server, so on Linux we try to open the display ourselves first.
/// </summary>
static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set (no X server; run under a desktop or a virtual screen such as Xvfb)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "libX11 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "libX11 lacks XOpenDisplay";
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display == 0) return $"cannot connect to the X server at DISPLAY={name}";
            ((delegate* unmanaged<nint, int>)close)(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
