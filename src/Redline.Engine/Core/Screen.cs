namespace Redline.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The window (or headless screen) the current runtime draws to.</summary>
public static class Screen
{
    private static ScreenState State => EngineRuntime.Current.screen;

    public static int width => State.width;
    public static int height => State.height;
    public static float dpi => 96f;

    public static bool fullScreen
    {
        get => State.fullScreen;
        set => State.requestedFullScreen = value;
    }

    public static int sleepTimeout
    {
        get => State.sleepTimeout;
        set => State.sleepTimeout = value;
    }

    /// <summary>Whether frames wait for the display's refresh; a change takes effect at the next frame.</summary>
    public static bool vSync
    {
        get => State.requestedVSync ?? State.vSync;
        set => State.requestedVSync = value;
    }

    /// <summary>The window sizes the monitor offers, smallest first.</summary>
    public static IReadOnlyList<Resolution> resolutions => State.resolutions;

    /// <summary>Asks for a window of this size and for full screen or not, from the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        State.requestedSize = new Resolution(width, height);
        State.requestedFullScreen = fullScreen;
    }
}

/// <summary>A window or screen size in pixels.</summary>
public readonly record struct Resolution(int width, int height)
{
    public override string ToString() => $"{width} × {height}";
}

internal sealed class ScreenState
{
    public int width;
    public int height;
    public bool fullScreen;
    public bool? requestedFullScreen;
    public bool vSync;
    public bool? requestedVSync;
    public Resolution? requestedSize;
    public IReadOnlyList<Resolution> resolutions = [];
    public int sleepTimeout = SleepTimeout.SystemSetting;
}
