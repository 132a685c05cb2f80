namespace Redline.Engine.Physics;

public struct ContactPoint
{
    public Vector3 point;
    /// Points from the other collider toward this one.
    public Vector3 normal;
    public Collider thisCollider;
    public Collider otherCollider;
    /// Negative while the shapes overlap.
    public float separation;
}
