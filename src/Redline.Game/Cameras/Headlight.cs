using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>A vehicle's headlight: its beam and its glowing lens are on exactly while the scene's dressing asks for headlights (at night).</summary>
public sealed class Headlight : Behaviour
{
    public Light? beam;

    /// <summary>The lit lens, shown only while the beam is on.</summary>
    public GameObject? glow;

    [NonSerialized] public bool on;

    protected override void Start() => Apply(FindObjectOfType<SkyboxSwitcher>()?.headlightsOn ?? false);

    public void Apply(bool shine)
    {
        on = shine;
        if (beam != null) beam.enabled = shine;
        glow?.SetActive(shine);
    }
}
