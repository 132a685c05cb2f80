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
}
