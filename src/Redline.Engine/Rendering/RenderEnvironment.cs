namespace Redline.Engine.Rendering;

/// <summary>One scene's lighting, sky and fog; a new scene starts from these defaults.</summary>
public sealed class RenderEnvironment
{
    public Color ambientLight = new(0.38f, 0.40f, 0.45f, 1f);
    public Light? sun;

    /// <summary>The sky cameras clear to: a "Skybox/Gradient", "Skybox/Procedural" or "Skybox/6 Sided" material; without one, the gradient of the colours below.</summary>
    public Material? skybox;
    public Color skyTopColor = new(0.22f, 0.42f, 0.78f, 1f);
    public Color skyHorizonColor = new(0.78f, 0.86f, 0.94f, 1f);
    public Color skyGroundColor = new(0.36f, 0.38f, 0.36f, 1f);

    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogDensity = 0.01f;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
}
