namespace Redline.Engine.Physics;

public enum ForceMode
{
    /// Continuous force in newtons, scaled by the step time and the mass.
    Force = 0,
    /// Continuous acceleration, scaled by the step time, independent of mass.
    Acceleration = 5,
    /// Instant impulse in newton-seconds, scaled by the mass.
    Impulse = 1,
    /// Instant change of velocity, independent of mass.
    VelocityChange = 2,
}
