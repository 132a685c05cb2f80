namespace Redline.Engine.Physics;

/// Surface properties of a collider. Surface tables match materials by `name`.
public sealed class PhysicMaterial
{
    public PhysicMaterial(string name = "Default") => this.name = name;

    public string name;
    public float dynamicFriction = 0.6f;
    public float staticFriction = 0.6f;
    public float bounciness;

    /// Jitter2 has one friction coefficient per body pair; we feed it the larger of the two.
    internal float friction => MathF.Max(dynamicFriction, staticFriction);
}
