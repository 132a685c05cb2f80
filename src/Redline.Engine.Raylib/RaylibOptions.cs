namespace Redline.Engine.Raylib;

public sealed record RaylibOptions
{
    public string title { get; init; } = "";
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public bool fullScreen { get; init; }

    /// <summary>
    /// A played window: it opens waiting for the display between frames, and its frames keep to the game's
    /// frame-rate cap; off for measuring and offscreen renders, which never wait.
    /// </summary>
    public bool vsync { get; init; } = true;
}
