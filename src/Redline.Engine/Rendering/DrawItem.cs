namespace Redline.Engine.Rendering;

public enum DrawKind { Mesh, Particles, Text }

/// <summary>One draw call a camera makes: a mesh renderer's submesh, a particle system or a text.</summary>
public readonly record struct DrawItem(DrawKind kind, Behaviour component, Material? material, int submesh, float distance)
{
    public MeshRenderer meshRenderer => (MeshRenderer)component;
    public ParticleSystem particleSystem => (ParticleSystem)component;
    public TextMesh textMesh => (TextMesh)component;
}
