namespace Redline.Engine.Physics;

/// A wheel's ground contact of the last physics step.
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    public Collider? collider;
    public Vector3 forwardDir;
    public Vector3 sidewaysDir;
    /// (wheel surface speed − ground speed) / the larger of the two: 1 spinning, −1 locked.
    public float forwardSlip;
    /// Slip angle in radians; positive when the ground moves toward the wheel's right.
    public float sidewaysSlip;
    /// Suspension force in newtons.
    public float force;
}
