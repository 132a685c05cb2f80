namespace Redline.Engine.Raylib;

public sealed record RaylibOptions
{
    public string title { get; init; } = "";
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullScreen { get; init; }

    /// <summary>Wait for the display between frames; off for measuring and offscreen renders.</summary>
    public bool vsync { get; init; } = true;
}
