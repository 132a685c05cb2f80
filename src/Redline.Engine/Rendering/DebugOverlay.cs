namespace Redline.Engine.Rendering;

/// <summary>
/// Immediate-mode screen text: lines written during a frame are drawn at the top left of that
/// frame and then dropped. <see cref="showFrameStats"/> adds the backend's frame figures.
/// </summary>
public sealed class DebugOverlay
{
    readonly List<string> _lines = [];

    public bool showFrameStats;

    public IReadOnlyList<string> lines => _lines;

    public static void Line(string text) => RenderingSystem.current.debugOverlay._lines.Add(text);

    public static bool frameStats
    {
        get => RenderingSystem.current.debugOverlay.showFrameStats;
        set => RenderingSystem.current.debugOverlay.showFrameStats = value;
    }

    /// <summary>Called by the backend once the lines are on screen.</summary>
    public void EndFrame() => _lines.Clear();
}
