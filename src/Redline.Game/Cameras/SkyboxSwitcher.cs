using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;

namespace Redline.Game.Cameras;

/// <summary>
/// Dresses the scene for the environment chosen in the garage: sky, sun, fog, ambient light and the
/// objects that exist only by day or only by night. Vehicles' headlights follow what it applied.
/// </summary>
public sealed class SkyboxSwitcher : Behaviour
{
    public GameplaySkybox[] skyboxs = [];

    /// <summary>What the last switch applied; null before the first.</summary>
    [NonSerialized] public EnvironmentEnum? environment;

    /// <summary>The dressing applied last asks for headlights (a night, or a track raced only at night).</summary>
    [NonSerialized] public bool headlightsOn;

    protected override void Start()
    {
        var chosen = GameManager.Instance.currentSelectedEnvironment;
        if (chosen is EnvironmentEnum.DAY or EnvironmentEnum.NIGHT) SwitchSkybox(chosen);
    }

    /// <summary>Applies every entry of <paramref name="env"/> in order (a later one's sky, sun and fog win) and puts out the other entries' lights.</summary>
    public void SwitchSkybox(EnvironmentEnum env)
    {
        var headlights = false;
        foreach (var entry in skyboxs)
        {
            if (entry.environment != env)
            {
                entry.Light?.SetActive(false);
                continue;
            }
            RenderSettings.skybox = entry.Sky;
            RenderSettings.sun = entry.Light != null ? entry.Light.GetComponent<Light>() : null;
            RenderSettings.fog = entry.enableFog;
            RenderSettings.fogColor = entry.fogColor;
            RenderSettings.fogMode = FogMode.Linear;
            RenderSettings.fogStartDistance = entry.fogStartDistance;
            RenderSettings.fogEndDistance = entry.fogEndDistance;
            RenderSettings.ambientLight = entry.ambientLight;
            entry.Light?.SetActive(true);
            headlights = entry.headlights;
            foreach (var off in entry.objectsToDisable) off?.SetActive(false);
            foreach (var on in entry.objectsToEnable) on?.SetActive(true);
        }
        environment = env;
        headlightsOn = headlights;
        foreach (var headlight in FindObjectsOfType<Headlight>(includeInactive: true)) headlight.Apply(headlights);
    }
}
