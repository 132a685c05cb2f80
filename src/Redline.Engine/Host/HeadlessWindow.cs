/*
 * Stands in for a real window by holding size, focus and close request as plain values set from
 * outside; vSync and keepDisplayAwake are stored but change nothing here.
 */
namespace Redline.Engine.Host;

/// <summary>A screen of fixed size that never closes by itself.</summary>
public sealed class HeadlessWindow : IWindow
{
    public HeadlessWindow(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public int width { get; set; }
    public int height { get; set; }
    public bool shouldClose { get; set; }
    public bool fullScreen { get; set; }
    /// <summary>
    /// Starts focused, so a run has focus until something takes it away.
    /// </summary>
    public bool isFocused { get; set; } = true;
    public bool keepDisplayAwake { get; set; }
    public bool vSync { get; set; }

    public void Resize(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public IReadOnlyList<Resolution> resolutions { get; set; } = [new(1280, 720), new(1600, 900), new(1920, 1080)];
}
