using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The headlamp of a bike model: its lens glows and a spot light shines down the road ahead, both lit
/// only at night. It turns with the bars, or stays with the fairing that carries it, and leans with the bike.
/// </summary>
public static class BikeHeadlight
{
    public const string PartName = "Headlight";
    public const string GlowName = "Headlight Glow";
    public static readonly Color LampColor = new(1f, 0.95f, 0.84f);

    public static Headlight Mount(BikeModel model)
    {
        var lamp = model.headlight;
        var beamPoint = new GameObject("Beam", lamp.transform);
        beamPoint.transform.localRotation = Quaternion.Euler(7f, 0f, 0f);
        var beam = beamPoint.AddComponent<Light>();
        beam.type = LightType.Spot;
        beam.color = LampColor;
        beam.intensity = 2.4f;
        beam.range = 48f;
        beam.spotAngle = 54f;

        var headlight = lamp.AddComponent<Headlight>();
        headlight.beam = beam;
        headlight.glow = model.headlightGlow;
        headlight.Apply(false);
        return headlight;
    }
}
