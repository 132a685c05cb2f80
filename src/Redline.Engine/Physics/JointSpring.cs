namespace Redline.Engine.Physics;

public struct JointSpring
{
    /// Stiffness in newtons per metre.
    public float spring;
    /// Damping in newton-seconds per metre.
    public float damper;
    /// Where along the travel the spring is relaxed: 1 fully extended, 0 fully compressed.
    public float targetPosition;
}
