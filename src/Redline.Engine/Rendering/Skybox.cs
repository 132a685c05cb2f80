namespace Redline.Engine.Rendering;

/// <summary>On a camera: the sky that camera clears to instead of the scene's <see cref="RenderSettings.skybox"/>.</summary>
public sealed class Skybox : Behaviour
{
    public Material? material;
}
