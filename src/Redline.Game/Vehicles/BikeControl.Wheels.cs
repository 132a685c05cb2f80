using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

// Per-wheel work of the physics step: brakes, tyre slip, spin, suspension, surface sounds and dust.
public sealed partial class BikeControl
{
    /// Brake torque of a wheel rolling with the throttle shut: engine braking.
    public const float CoastingBrakeTorque = 3000f;
    /// Share of the tyre's grip torque a coasting wheel may brake with, so a shut throttle slows
    /// the bike like engine braking instead of locking both wheels.
    const float CoastingGripShare = 0.25f;
    /// Share of the grip torque the anti-lock lets a braked front wheel reach, and the rear wheel; the front
    /// keeps a margin, as it carries the bike's weight under braking and steers.
    const float BrakeGripShare = 0.85f;
    const float RearBrakeGripShare = 0.95f;
    /// The front tyre holds less sideways than the rear (the rear about 1.4 times as stiff), so a bike pushed
    /// too hard into a bend, or braking in it with its weight thrown onto the front, runs wide instead of
    /// snaking or spinning round.
    const float FrontSideGripShare = 0.7f;
    /// Wheel surface speed (m/s) from which the tyre's slip ratio is trusted to ease the brake or throttle.
    const float SlipTrustSpeed = 4f;
    const float RpmToRadians = 2f * Mathf.PI / 60f;
    /// Share of the grip torque the traction control lets the engine put through the rear tyre.
    const float TractionGripShare = 1f;

    [NonSerialized] Skidmark? _skidmarks;
    [NonSerialized] bool _lookedForSkidmarks;

    void RideWheel(Rigidbody body, WheelComponent wheel, float step)
    {
        var collider = wheel.collider;
        collider.enabled = !crash;
        // A crashed bike tumbles on its visual wheels' own shapes instead.
        if (wheel.wheel != null && wheel.wheel.GetComponent<Collider>() is { } shape) shape.enabled = crash;
        BrakeWheel(wheel);
        collider.GetGroundHit(out var ground);
        float grip = SurfaceGrip.Of(ground.collider, offRoadSkill);
        float stiffness = (wheel.drive ? bikeSetting.stiffness / slip : bikeSetting.stiffness) * grip;
        SurfaceGrip.SetStiffness(collider, stiffness, wheel.drive ? stiffness : stiffness * FrontSideGripShare);
        wheel.rotation = Mathf.Repeat(wheel.rotation + step * collider.rpm * 360f / 60f, 360f);
        if (wheel.wheel != null) wheel.wheel.transform.localRotation = Quaternion.Euler(wheel.rotation, 0f, 0f);
        WheelContact(body, wheel, step);
    }

    void BrakeWheel(WheelComponent wheel)
    {
        var collider = wheel.collider;
        bool braked = accel < 0f || brake && wheel.drive;
        if (!brake && accel >= 0f)
        {
            collider.brakeTorque = AntiLock(collider, accel == 0f ? CoastingBrakeTorque : 0f, CoastingGripShare);
            slip = Mathf.LerpUnclamped(slip, 1f, 0.02f);
            w_rotate = wheel.rotation;
        }
        if (!braked) return;
        if (accel <= 0f) slip = Mathf.LerpUnclamped(slip, 1f, speed <= 1f ? 0.02f : 0.002f);
        else if (wheel.drive) slip = Mathf.LerpUnclamped(slip, bikeSetting.slipBrake, Mathf.Clamp(accel * 0.01f, 0f, 1f));
        wantedRPM = 0f;
        collider.brakeTorque = AntiLock(collider, bikeSetting.brakePower, wheel.drive ? RearBrakeGripShare : BrakeGripShare);
        wheel.rotation = w_rotate;
    }

    /// <summary>The requested brake torque, held within what the tyre can grip, so the wheel keeps turning.</summary>
    static float AntiLock(WheelCollider collider, float torque, float gripShare)
    {
        if (torque <= 0f || !collider.GetGroundHit(out var hit)) return torque;
        return Mathf.Min(torque, GripTorque(collider, hit) * gripShare);
    }

    /// <summary>The drive torque, held within what the rear tyre can put down, so launches grip instead of spinning up.</summary>
    static float TractionControl(WheelCollider collider, float torque)
    {
        if (torque <= 0f || !collider.GetGroundHit(out var hit)) return torque;
        return Mathf.Min(torque, GripTorque(collider, hit) * TractionGripShare);
    }

    /// <summary>
    /// The torque the tyre can take along the road: its forward grip at the present load, less what the bend
    /// takes sideways, and less again once the wheel slips past the curve's peak, so a wheel on the point of
    /// locking or spinning up comes back to grip instead of sliding.
    /// </summary>
    static float GripTorque(WheelCollider collider, in WheelHit hit)
    {
        var forward = collider.forwardFriction;
        var sideways = collider.sidewaysFriction;
        float sidewaysPeak = Mathf.Max(sideways.extremumValue, sideways.asymptoteValue) * sideways.stiffness;
        // Past the curve's peak the tyre is sliding sideways already: nothing is left along the road.
        float cornering = Mathf.Abs(hit.sidewaysSlip) >= sideways.extremumSlip || sidewaysPeak <= 0f
            ? 1f
            : Mathf.Clamp01(sideways.Evaluate(hit.sidewaysSlip) / sidewaysPeak);
        float grip = forward.extremumValue * forward.stiffness * hit.force * collider.radius * Mathf.Sqrt(1f - cornering * cornering);
        // Near a standstill slip ratios swing wildly; there the load alone sets the limit.
        if (Mathf.Abs(collider.rpm) * RpmToRadians * collider.radius < SlipTrustSpeed) return grip;
        float overSlip = forward.extremumSlip > 0f ? Mathf.Abs(hit.forwardSlip) / forward.extremumSlip - 1f : 0f;
        return overSlip > 0f ? grip * Mathf.Clamp01(1f - overSlip * 2f) : grip;
    }

    void WheelContact(Rigidbody body, WheelComponent wheel, float step)
    {
        var collider = wheel.collider;
        if (!collider.GetGroundHit(out var hit))
        {
            wheel.lastSkid = -1;
            if (wheel.dust != null) wheel.dust.Stop();
            FollowSuspension(wheel);
            return;
        }
        body.angularDrag = crash ? 0f : 10f;
        wheel.dust ??= MakeDust();
        var surface = SurfaceOf(hit.collider);
        bool sliding = brake && speed > 1f || Mathf.Abs(hit.sidewaysSlip) > 0.6f;
        if (surface != null)
        {
            var skid = wheel.skidSound;
            bool rolling = !brake && Mathf.Abs(hit.sidewaysSlip) <= 0.5f || speed <= 1f;
            if (skid != null)
            {
                var clip = rolling ? surface.groundSound : surface.brakeSound;
                if (clip != null && skid.clip != clip) skid.clip = clip;
            }
            if (wheel.dust != null)
            {
                var main = wheel.dust.main;
                main.startColor = new MinMaxGradient(surface.brakeColor);
            }
        }
        if (surface is { grounded: true } && sliding) ShowSlide(wheel, hit, body.velocity * step);
        else FadeSlide(wheel, step);
        FollowSuspension(wheel);
    }

    void ShowSlide(WheelComponent wheel, WheelHit hit, Vector3 lead)
    {
        if (!marksGround) return;
        if (wheel.dust != null)
        {
            wheel.dust.transform.position = hit.point;
            wheel.dust.Emit(1);
        }
        var skid = wheel.skidSound;
        if (skid != null)
        {
            skid.volume = Mathf.Clamp(speed / 100f, 0f, 1f);
            if (!skid.isPlaying && skid.clip != null) skid.Play();
        }
        var marks = FindSkidmarks();
        wheel.lastSkid = marks != null ? marks.AddSkidMark(hit.point + lead, hit.normal, 0.5f, wheel.lastSkid) : -1;
    }

    void FadeSlide(WheelComponent wheel, float step)
    {
        wheel.lastSkid = -1;
        if (wheel.dust != null) wheel.dust.Stop();
        var skid = wheel.skidSound;
        if (skid != null) skid.volume = Mathf.Lerp(skid.volume, 0f, Mathf.Min(1f, 10f * step));
    }

    /// When neither wheel touches the ground the bike is pulled down and spins less.
    void UpdateGroundContact(Rigidbody body)
    {
        bool anyGrounded = false;
        foreach (var wheel in wheels) anyGrounded |= wheel.collider.isGrounded;
        grounded = anyGrounded;
        if (anyGrounded) return;
        body.centerOfMass = new Vector3(0f, 0.2f, 0f);
        body.angularDrag = 1f;
        body.AddForce(Vector3.down * 10000f);
    }

    // The axle's height follows the suspension within its travel.
    void FollowSuspension(WheelComponent wheel)
    {
        if (wheel.axle == null) return;
        wheel.collider.GetWorldPose(out var position, out _);
        var parent = wheel.axle.transform.parent ?? transform;
        float y = parent.InverseTransformPoint(position).y;
        float travel = bikeWheels.setting.Distance;
        var local = wheel.axle.transform.localPosition;
        wheel.axle.transform.localPosition = new Vector3(local.x, Mathf.Clamp(y, wheel.pos_y - travel, wheel.pos_y + travel), local.z);
    }

    HitGround? SurfaceOf(Collider? ground)
    {
        if (ground == null) return null;
        foreach (var entry in bikeSetting.hitGround)
            if (ground.CompareTag(entry.tag)) return entry;
        return null;
    }

    ParticleSystem? MakeDust()
    {
        var template = bikeParticles.brakeParticlePrefab;
        if (template == null) return null;
        var dust = Instantiate(template, transform);
        dust.name = "WheelParticle";
        var emitter = dust.GetComponent<ParticleSystem>();
        emitter?.Stop();
        return emitter;
    }

    Skidmark? FindSkidmarks()
    {
        if (!_lookedForSkidmarks)
        {
            _skidmarks = FindObjectOfType<Skidmark>();
            _lookedForSkidmarks = true;
        }
        return _skidmarks;
    }
}
