using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// The headlamp on a bike's handlebars: a lens that glows and a spot light down the road ahead, both lit
/// only at night. It turns with the bars and leans with the bike.
/// </summary>
public static class BikeHeadlight
{
    public const string PartName = "Headlight";
    static readonly Color LampColor = new(1f, 0.95f, 0.84f);

    public static Headlight Mount(BikeModel model)
    {
        var lamp = new GameObject(PartName, model.steering.transform);
        lamp.transform.localPosition = new Vector3(0f, -0.04f, 0.34f);
        lamp.transform.localRotation = Quaternion.Euler(7f, 0f, 0f);

        var beam = lamp.AddComponent<Light>();
        beam.type = LightType.Spot;
        beam.color = LampColor;
        beam.intensity = 2.4f;
        beam.range = 48f;
        beam.spotAngle = 54f;

        var glow = GameObject.CreatePrimitive(PrimitiveType.Cube);
        glow.name = "Headlight Glow";
        glow.transform.SetParent(lamp.transform, worldPositionStays: false);
        glow.transform.localScale = new Vector3(0.13f, 0.08f, 0.04f);
        EngineObject.DestroyImmediate(glow.GetComponent<Engine.Physics.Collider>());
        glow.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { name = "Headlight Glow", color = LampColor };

        var headlight = lamp.AddComponent<Headlight>();
        headlight.beam = beam;
        headlight.glow = glow;
        headlight.Apply(false);
        return headlight;
    }
}
