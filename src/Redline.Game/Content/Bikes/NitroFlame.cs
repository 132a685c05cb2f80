using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A nitro flame at an exhaust outlet: short-lived streaks shot out of the pipe, drawn out along their
/// travel and added onto what is behind them, blue to orange, adding up to a white-hot core, and burning down
/// to a fading red-orange. They move with the pipe, so the jet keeps its shape at any speed instead of strewing a trail.
/// </summary>
internal static class NitroFlame
{
    /// Streaks start anywhere between these; overlapping, they add up to a white-hot core.
    private static readonly Color HotBlue = new(0.5f, 0.68f, 1f);
    private static readonly Color Orange = new(1f, 0.58f, 0.16f);
    /// What the colour burns down to by the end of a streak's life (multiplies the start colour).
    private static readonly Color Burnt = new(1f, 0.5f, 0.2f, 0f);

    public static ParticleSystem Build(Transform parent, string name, Vector3 offset, Vector3 direction)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = offset;
        go.transform.localRotation = Quaternion.LookRotation(direction);
        var flame = go.AddComponent<ParticleSystem>();
        var main = flame.main;
        main.startLifetime = new MinMaxCurve(0.09f, 0.15f);
        main.startSpeed = new MinMaxCurve(3.5f, 5.5f);
        main.startSize = new MinMaxCurve(0.11f, 0.17f);
        main.startColor = new MinMaxGradient(HotBlue, Orange);
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.maxParticles = 40;
        var shape = flame.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 6f;
        shape.radius = 0.02f;
        var emission = flame.emission;
        emission.rateOverTime = 0f;
        var colour = flame.colorOverLifetime;
        colour.enabled = true;
        colour.color = new MinMaxGradient(Color.white, Burnt);
        var size = flame.sizeOverLifetime;
        size.enabled = true;
        size.size = new MinMaxCurve(1f, 0.45f);
        flame.renderMode = ParticleSystemRenderMode.Stretch;
        flame.lengthScale = 2.4f;
        flame.velocityScale = 0.03f;
        flame.material = new Material(Shader.Find("Particles/Additive")) { name = "NitroFlame", color = Color.white, mainTexture = Texture2D.SoftDisc(32, 1.3f) };
        return flame;
    }
}
