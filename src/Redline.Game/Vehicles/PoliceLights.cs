using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// Flashing red and blue lamps on a bike, switched by the bike camera's police-light control.
public sealed class PoliceLights : Behaviour
{
    public List<Light> redLights = new();
    public List<Light> blueLights = new();
    public float flashesPerSecond = 3f;
    public float brightness = 6f;

    [NonSerialized] public bool activeLight;

    protected override void Update()
    {
        bool redPhase = Mathf.Repeat(Time.time * flashesPerSecond, 1f) < 0.5f;
        foreach (var light in redLights) light.intensity = activeLight && redPhase ? brightness : 0f;
        foreach (var light in blueLights) light.intensity = activeLight && !redPhase ? brightness : 0f;
    }
}
