namespace Redline.Engine.Rendering;

/// <summary>How much the renderer may spend per frame; a menu can lower these on slow machines.</summary>
public static class QualitySettings
{
    public const int MaxPixelLights = 8;

    static RenderingSystem system => RenderingSystem.current;

    /// <summary>Point and spot lights lighting each camera's picture, the nearest first (0 to 8; default 4).</summary>
    public static int pixelLightCount
    {
        get => system.pixelLightCount;
        set => system.pixelLightCount = Math.Clamp(value, 0, MaxPixelLights);
    }

    /// <summary>Cameras run their <see cref="Camera.postEffects"/>; off, they draw straight to their target.</summary>
    public static bool postEffects
    {
        get => system.postEffectsEnabled;
        set => system.postEffectsEnabled = value;
    }
}
