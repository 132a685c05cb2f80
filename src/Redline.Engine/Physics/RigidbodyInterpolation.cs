namespace Redline.Engine.Physics;

/// How a body's transform shows its motion between physics steps.
public enum RigidbodyInterpolation
{
    /// The transform holds the pose of the last step: at a frame rate above the step rate it moves in jumps.
    None,

    /// Between steps the transform shows the pose interpolated between the last two steps, one step
    /// behind the physics, so it moves evenly at any frame rate.
    Interpolate,
}
