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
}

internal sealed class ScreenState
{
    public int width;
    public int height;
    public bool fullScreen;
    public bool? requestedFullScreen;
    public int sleepTimeout = SleepTimeout.SystemSetting;
}
