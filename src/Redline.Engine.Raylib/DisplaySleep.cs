using System.Runtime.InteropServices;

namespace Redline.Engine.Raylib;

/// <summary>
/// Holds off the screen saver and display power saving while the game asks it to (raylib has no call
/// for it): on X11 through the screen saver extension (its suspension lasts as long as our connection),
/// on Windows through the thread's execution state. Elsewhere it says once that it cannot.
/// </summary>
sealed unsafe class DisplaySleep : IDisposable
{
    const uint EsContinuous = 0x80000000, EsDisplayRequired = 0x00000002, EsSystemRequired = 0x00000001;

    nint _x11, _xss, _display;
    delegate* unmanaged<nint, int, void> _suspend;
    bool _triedX11, _toldUnsupported;

    public bool awake { get; private set; }

    public void Set(bool keepAwake)
    {
        if (keepAwake == awake) return;
        if (OperatingSystem.IsWindows()) SetThreadExecutionState(keepAwake ? EsContinuous | EsDisplayRequired | EsSystemRequired : EsContinuous);
        else if (OperatingSystem.IsLinux() && OpenX11()) _suspend(_display, keepAwake ? 1 : 0);
        else if (!_toldUnsupported)
        {
            _toldUnsupported = true;
            Log.Info("Keeping the display awake is not supported here; the system's sleep settings apply");
        }
        awake = keepAwake;
    }

    bool OpenX11()
    {
        if (_triedX11) return _display != 0;
        _triedX11 = true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out _x11) || !NativeLibrary.TryLoad("libXss.so.1", out _xss)
            || !NativeLibrary.TryGetExport(_x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(_xss, "XScreenSaverSuspend", out var suspend))
        {
            Log.Info("Keeping the display awake needs libXss (the X screen saver extension); the system's sleep settings apply");
            return false;
        }
        _suspend = (delegate* unmanaged<nint, int, void>)suspend;
        _display = ((delegate* unmanaged<nint, nint>)open)(0);
        return _display != 0;
    }

    [DllImport("kernel32.dll")]
    static extern uint SetThreadExecutionState(uint flags);

    public void Dispose()
    {
        Set(false);
        // Closing our display connection ends any suspension it still holds.
        if (_display != 0 && NativeLibrary.TryGetExport(_x11, "XCloseDisplay", out var close)) ((delegate* unmanaged<nint, int>)close)(_display);
        _display = 0;
    }
}
