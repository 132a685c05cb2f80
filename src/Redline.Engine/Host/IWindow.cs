namespace Redline.Engine.Host;

public interface IWindow
{
    int width { get; }
    int height { get; }
    bool shouldClose { get; }
    bool fullScreen { get; set; }
    bool isFocused { get; }

    /// <summary>Keeps the display from dimming or sleeping while true (<see cref="Screen.sleepTimeout"/> = NeverSleep).</summary>
    bool keepDisplayAwake { get; set; }

    /// <summary>Whether presenting a frame waits for the display's refresh.</summary>
    bool vSync { get => false; set { } }

    /// <summary>Sets the window's size (in a window; full screen keeps the monitor's).</summary>
    void Resize(int width, int height) { }

    /// <summary>The window sizes worth offering on this monitor, smallest first.</summary>
    IReadOnlyList<Resolution> resolutions => [];
}
