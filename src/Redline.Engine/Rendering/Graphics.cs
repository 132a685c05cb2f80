namespace Redline.Engine.Rendering;

/// <summary>Immediate drawing for full-screen passes, carried out by the window's renderer (headless runs draw nothing).</summary>
public static class Graphics
{
    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through
    /// <paramref name="material"/> (its shader sees the pass number as "_Pass"); with no material the
    /// source is copied. A null destination is the output of the camera whose effects are running,
    /// else the screen.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = 0) =>
        RenderingSystem.current.cameraRenderer?.Blit(source, destination, material, pass);
}
