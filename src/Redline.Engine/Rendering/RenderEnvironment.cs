namespace Redline.Engine.Rendering;

/// <summary>One scene's lighting, sky and fog; a new scene starts from these defaults.</summary>
public sealed class RenderEnvironment
{
    public Color ambientLight = new(0.38f, 0.40f, 0.45f, 1f);
    public Light? sun;

    /// <summary>A "Skybox/Gradient" material ("_TopColor", "_HorizonColor", "_GroundColor") overrides the colours below.</summary>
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

    public Color skyTop => skybox?.HasProperty("_TopColor") == true ? skybox.GetColor("_TopColor") : skyTopColor;
    public Color skyHorizon => skybox?.HasProperty("_HorizonColor") == true ? skybox.GetColor("_HorizonColor") : skyHorizonColor;
    public Color skyGround => skybox?.HasProperty("_GroundColor") == true ? skybox.GetColor("_GroundColor") : skyGroundColor;
}
