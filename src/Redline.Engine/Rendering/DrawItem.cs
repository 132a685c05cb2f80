namespace Redline.Engine.Rendering;

public enum DrawKind { Mesh, Particles, Text }

/// <summary>
/// One draw call a camera makes: a mesh renderer's submesh, a particle system or a text.
/// <see cref="textureOrder"/> is the same for draws sharing a texture (0 for none), so they can be grouped.
/// </summary>
public readonly record struct DrawItem(DrawKind kind, Behaviour component, Material? material, int submesh, float distance)
{
    public int textureOrder { get; } = material?.mainTexture?.GetInstanceID() ?? 0;

    public MeshRenderer meshRenderer => (MeshRenderer)component;
    public ParticleSystem particleSystem => (ParticleSystem)component;
    public TextMesh textMesh => (TextMesh)component;
}
