namespace Redline.Engine.Rendering;

/// <summary>The scene's lighting, sky and fog (see <see cref="RenderEnvironment"/>): each scene has its own, starting from the defaults.</summary>
public static class RenderSettings
{
    static RenderEnvironment env => RenderingSystem.current.settingsTarget;

    public static Color ambientLight { get => env.ambientLight; set => env.ambientLight = value; }

    /// <summary>The sun; when unset, the first enabled directional light lights the scene.</summary>
    public static Light? sun { get => env.sun; set => env.sun = value; }

    public static Material? skybox { get => env.skybox; set => env.skybox = value; }
    public static Color skyTopColor { get => env.skyTopColor; set => env.skyTopColor = value; }
    public static Color skyHorizonColor { get => env.skyHorizonColor; set => env.skyHorizonColor = value; }
    public static Color skyGroundColor { get => env.skyGroundColor; set => env.skyGroundColor = value; }

    public static bool fog { get => env.fog; set => env.fog = value; }
    public static Color fogColor { get => env.fogColor; set => env.fogColor = value; }
    public static FogMode fogMode { get => env.fogMode; set => env.fogMode = value; }
    public static float fogDensity { get => env.fogDensity; set => env.fogDensity = value; }
    public static float fogStartDistance { get => env.fogStartDistance; set => env.fogStartDistance = value; }
    public static float fogEndDistance { get => env.fogEndDistance; set => env.fogEndDistance = value; }
}
