namespace Redline.Engine.Rendering;

/// <summary>The window backend's immediate drawing, reached through <see cref="RenderingSystem.cameraRenderer"/>.</summary>
public interface ICameraRenderer
{
    /// <summary>Draws one camera now into its target texture (or its part of the screen).</summary>
    void RenderCamera(Camera camera);

    void Blit(Texture source, RenderTexture? destination, Material? material, int pass);
}
