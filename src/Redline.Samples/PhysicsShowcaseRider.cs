/*
 * Turns keys or autopilot output into wheel torque, braking and steering. Awake finds the body and
 * the two wheels; each FixedUpdate takes throttle, brake and steer from one source, then applies
 * them with limits for speed and rear slip. The autopilot needs a track, and without one the keys
 * are used. _trackIndex carries the last nearest point over to the next search.
 */
using Redline.Engine.Physics;

namespace Redline.Samples;

/// Rides the test bike: arrow keys, or, with `autopilot`, a throttle and a steer toward the road ahead.
public sealed class PhysicsShowcaseRider : Behaviour
{
    public PhysicsShowcaseTrack? track;
    public bool autopilot;
    public float autopilotSpeed = 30f;
    public float motorTorque = 600f;
    public float brakeTorque = 2000f;
    public float maxSteerAngle = 25f;
    public float downforce = 30f;
    /// Rear-wheel slip above which the throttle is eased off, so a launch grips instead of spinning up.
    public float tractionSlip = 0.25f;

    public WheelCollider? front { get; private set; }
    public WheelCollider? rear { get; private set; }
    public float speed => _body != null ? _body.velocity.magnitude : 0f;

    Rigidbody? _body;
    int _trackIndex;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        var wheels = GetComponentsInChildren<WheelCollider>();
        // Relies on PhysicsShowcaseBike.Build creating the front wheel first; with fewer than two
        // wheels this throws.
        front = wheels[0];
        rear = wheels[1];
    }

    protected override void FixedUpdate()
    {
        if (_body == null || front == null || rear == null) return;
        float throttle, brake, steer;
        if (autopilot && track != null) (throttle, brake, steer) = Autopilot();
        else
        {
            throttle = Input.GetKey(KeyCode.UpArrow) ? 1f : 0f;
            brake = Input.GetKey(KeyCode.DownArrow) ? 1f : 0f;
            steer = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        }
        // Less lock at speed, as a rider would give.
        float steerRange = maxSteerAngle / Mathf.Max(1f, speed / 10f);
        // With the default 25 degree lock, full steer gives 25 up to speed 10 and about 8.3 at
        // speed 30.
        front.steerAngle = Mathf.Clamp(steer, -1f, 1f) * steerRange;
        rear.motorTorque = throttle * motorTorque * TractionFactor();
        front.brakeTorque = rear.brakeTorque = brake * brakeTorque;
        _body.AddForce(-transform.up * (downforce * speed));
    }

    float TractionFactor()
    {
        if (!rear!.GetGroundHit(out var hit) || hit.forwardSlip <= tractionSlip) return 1f;
        // At the default tractionSlip, a slip of 0.375 halves the torque and 0.5 cuts it to zero.
        return Mathf.Clamp01(1f - (hit.forwardSlip - tractionSlip) * 4f);
    }

    (float throttle, float brake, float steer) Autopilot()
    {
        _trackIndex = track!.Nearest(transform.position, _trackIndex);
        var target = transform.InverseTransformPoint(track.Point(_trackIndex + 6, 0f));
        float angle = Mathf.Atan2(target.x, target.z) * Mathf.Rad2Deg;
        float throttle = speed < autopilotSpeed ? 1f : 0f;
        // An angle of 10 degrees already asks for full steer; FixedUpdate clamps anything beyond.
        return (throttle, 0f, angle / 10f);
    }
}
