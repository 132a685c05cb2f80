namespace Redline.Engine.Rendering;

/// <summary>A texture cameras draw into (<see cref="Camera.targetTexture"/>) and materials sample.</summary>
public sealed class RenderTexture : Texture
{
    readonly int _width;
    readonly int _height;

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        _width = width;
        _height = height;
        this.depth = depth;
        name = "RenderTexture";
    }

    public override int width => _width;
    public override int height => _height;

    /// <summary>Depth buffer bits asked for; the window backend always gives render textures a depth buffer.</summary>
    public int depth { get; }

    /// <summary>The depth buffer is a texture a full-screen pass can read ("_DepthTex").</summary>
    internal bool depthReadable { get; init; }

    /// <summary>Frees the GPU copy; the next use creates it again.</summary>
    public void Release() => version++;

    /// <summary>A render texture of that size from the runtime's pool (made when none is free); hand it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0) =>
        RenderingSystem.current.GetTemporary(width, height, depthBuffer);

    public static void ReleaseTemporary(RenderTexture temporary) => RenderingSystem.current.ReleaseTemporary(temporary);
}
