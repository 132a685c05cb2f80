/*
 * Steers a two-wheeled test body at a point on its line and drives the rear wheel, on references
 * that Awake must find before the first FixedUpdate.
 */
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

/// Rides a `TestBike` along the straight line x = `line` toward +z at `targetSpeed`, easing the
/// throttle when the rear wheel spins.
internal sealed class TestRider : Behaviour
{
    public float line;
    public float targetSpeed = 20f;
    public float motorTorque = 400f;
    public float maxSteerAngle = 20f;

    Rigidbody? _body;
    WheelCollider? _front;
    WheelCollider? _rear;

    public float speed => Vector3.Dot(_body!.velocity, transform.forward);

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _front = TestBike.Front(_body!);
        _rear = TestBike.Rear(_body!);
    }

    protected internal override void FixedUpdate()
    {
        // The aim point lies 8 m further along world z, so the steering angle shrinks smoothly as
        // the bike nears the line.
        var aim = transform.InverseTransformPoint(new Vector3(line, 0f, transform.position.z + 8f));
        _front!.steerAngle = Mathf.Clamp(Mathf.Atan2(aim.x, aim.z) * Mathf.Rad2Deg, -maxSteerAngle, maxSteerAngle);
        _rear!.motorTorque = speed < targetSpeed ? motorTorque * Traction() : 0f;
    }

    float Traction()
    {
        // Full torque up to a slip of 0.25, then a linear cut: 0.375 gives half, 0.5 and above
        // nothing.
        if (!_rear!.GetGroundHit(out var hit) || hit.forwardSlip <= 0.25f) return 1f;
        return Mathf.Clamp01(1f - (hit.forwardSlip - 0.25f) * 4f);
    }
}
