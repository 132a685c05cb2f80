namespace Redline.Engine.Rendering;

/// <summary>
/// A light. The shader lights scenes with one directional sun (shining along the transform's
/// forward) plus ambient; point and spot lights are kept for the components that toggle them.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;

    protected internal override void OnEnable() => RenderingSystem.current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);
}
