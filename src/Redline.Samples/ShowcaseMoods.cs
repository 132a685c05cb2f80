using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>Dresses the scene for a time of day (sky, sun or moon, ambient light, fog, the lights that shine in the dark); N moves to the next.</summary>
public sealed class ShowcaseMoods : Behaviour
{
    public ShowcaseMood[] moods = [];
    public Light[] darkLights = [];
    public int current;

    [NonSerialized] Light? _sun;

    public void Apply()
    {
        if (moods.Length == 0) return;
        var mood = moods[current % moods.Length];
        _sun ??= new GameObject("Sun").AddComponent<Light>();
        _sun.color = mood.sunColor;
        _sun.intensity = mood.sunIntensity;
        _sun.transform.rotation = mood.sunRotation;
        RenderSettings.sun = _sun;
        RenderSettings.skybox = mood.sky;
        RenderSettings.ambientLight = mood.ambient;
        RenderSettings.fogColor = mood.fog;
        foreach (var light in darkLights) light.enabled = mood.lightsOn;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.N)) return;
        current = (current + 1) % Math.Max(1, moods.Length);
        Apply();
    }
}
