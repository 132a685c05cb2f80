using Jitter2.Collision.Shapes;

namespace Redline.Engine.Physics;

/// A wheel on a suspension, ours rather than Jitter2's: a swept sphere from `center` down the suspension
/// (or a ray, without `sphereCast`) finds the ground, a spring and damper carry the body there, a bump
/// stop at full compression catches hard landings, and the tyre turns the difference between
/// wheel and ground speed into grip through the friction curves, limited by the suspension load.
/// `center` is the wheel's centre with the suspension fully compressed; the wheel hangs up to
/// `suspensionDistance` below it.
public sealed partial class WheelCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    /// Wheel mass in kilograms; with the radius it gives the wheel's inertia.
    public float mass = 20f;
    public float suspensionDistance = 0.3f;
    /// Height above the contact, along the suspension, at which the tyre forces act.
    public float forceAppPointDistance;
    public JointSpring suspensionSpring = new() { spring = 35000f, damper = 4500f, targetPosition = 0.5f };
    /// Torque in newton-metres per radian per second that slows a free wheel.
    public float wheelDampingRate = 0.25f;
    public WheelFrictionCurve forwardFriction = WheelFrictionCurve.defaultForward;
    public WheelFrictionCurve sidewaysFriction = WheelFrictionCurve.defaultSideways;
    public float motorTorque;
    /// Always slows the wheel toward standstill; a brake stronger than the ground's grip locks it.
    public float brakeTorque;
    /// Degrees about the suspension axis; positive turns toward the right.
    public float steerAngle;
    /// Finds the static ground with a sphere of the wheel's radius swept down the suspension instead of
    /// a ray along it: the tyre rolls up onto a kerb's edge instead of dropping onto the kerb the moment
    /// the ray crosses it (at speed, a jolt that can throw a bike). Other bodies are met by the ray
    /// either way. On a track's triangles it costs about what the ray does.
    public bool sphereCast = true;

    [NonSerialized] float _angularVelocity;
    [NonSerialized] float _spinAngle;
    [NonSerialized] float _compression;
    [NonSerialized] bool _grounded;
    [NonSerialized] WheelHit _hit;

    /// Revolutions per minute, positive rolling forward.
    public float rpm => _angularVelocity * (60f / (2f * MathF.PI));

    public bool isGrounded => _grounded;

    /// The mass the suspension carried in the last step: its force divided by gravity.
    public float sprungMass => _grounded ? _hit.force / MathF.Max(Physics.gravity.magnitude, 1e-5f) : 0f;

    /// How far the suspension is pushed in from full extension, in metres.
    public float compression => _compression;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _grounded ? _hit : default;
        return _grounded;
    }

    /// World pose of the visual wheel: down the suspension, steered, and turned by its spin.
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = transform;
        var up = t.up;
        position = t.TransformPoint(center) - up * (suspensionDistance - _compression);
        rotation = t.rotation * Quaternion.AngleAxis(steerAngle, Vector3.up) * Quaternion.AngleAxis(_spinAngle, Vector3.right);
    }

    // A wheel is not a shape: the track is found by its ray, other bodies by the body's own colliders.
    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose) { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        world!.RegisterWheel(this);
    }

    protected internal override void OnDisable()
    {
        world?.UnregisterWheel(this);
        _grounded = false;
        base.OnDisable();
    }
}
