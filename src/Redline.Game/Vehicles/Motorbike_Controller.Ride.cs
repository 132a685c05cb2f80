/*
 * Drives the bike once per physics step from the inputs and speed held in shared fields. While the
 * bike is controllable, Ride turns the inputs into torque, steering and forces; the speed cap,
 * wheel alignment, downforce and lean follow in either case. Ride settles reversing and speedLimit
 * only after using them and reads the local velocity stored at the end of the step before, so a
 * change of direction or top speed takes hold one step later.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

// Physics-step work: the ride (only while controllable), speed limiter, downforce and lean.
public sealed partial class Motorbike_Controller
{
    /// The crude engine braking of a bike rolling without throttle or brake, in newtons.
    const float EngineBrakingForce = 250f;
    /// Speed cap while reversing (unit).
    const float ReverseSpeedLimit = 10f;

    protected override void FixedUpdate()
    {
        if (!_ready) return;
        var body = rigid!;
        if (controllable) Ride(body, Time.fixedDeltaTime);
        LimitSpeed(body);
        AlignWheels(Time.fixedDeltaTime);
        body.AddForce(-transform.up * (downforce * body.velocity.magnitude));
        Lean(body, Time.fixedDeltaTime);
        velocityDir = transform.InverseTransformDirection(body.velocity);
    }

    /// <summary>
    /// Shortens the velocity without turning it. The limit is in the bike's speed unit, so dividing
    /// by unitFactor gives metres per second: with a factor of 2, a limit of 150 leaves 75.
    /// </summary>
    void LimitSpeed(Rigidbody body)
    {
        if (currentSpeed <= speedLimit) return;
        body.velocity = body.velocity.normalized * (speedLimit / unitFactor);
        rearWheelCollider!.motorTorque = 0f;
    }

    void Ride(Rigidbody body, float step)
    {
        var rear = rearWheelCollider!;
        var front = frontWheelCollider!;
        // While reversing, the brake input drives the wheel backward and the throttle is ignored.
        // Brake has to run after this, because it clears the torque again when braking.
        if (currentSpeed <= speedLimit) rear.motorTorque = engineTorque * (reversing ? -brakeInput : motorInput);

        currentSteerAngle = SteerRange(maxSteerAngle, currentSpeed, topSpeed);
        // At 30 degrees maximum and a top speed of 150, riding at 150 gives a range of 25 degrees.
        // The input is not held to 1 here, so 1.5 would ask for 37.5 without the clamp.
        front.steerAngle = Mathf.Clamp(steerInput * currentSteerAngle, -maxSteerAngle, maxSteerAngle);

        Brake(body, rear, front);
        AssistSteering(body);
        GripOnGround(front, rear);

        // Holding the brake first slows the bike; once its forward speed is down to 0.01 the same
        // input means reverse, and the next step swaps braking for backward drive.
        reversing = brakeInput > 0f && velocityDir.z <= 0.01f;
        speedLimit = reversing ? ReverseSpeedLimit : topSpeed;

        if (speedLimit > currentSpeed && motorInput > 0f) body.AddForce(transform.forward * boost);
        if (enableSlipstream) Slipstream(body);
        if (enableNitro) Nitro(body, step);
    }

    /// The rear tyre's sideways stiffness is traction + 1 on the road; grass and dirt take grip from both tyres.
    void GripOnGround(WheelCollider front, WheelCollider rear)
    {
        front.GetGroundHit(out var frontGround);
        rear.GetGroundHit(out var rearGround);
        float frontGrip = SurfaceGrip.Of(frontGround.collider, offRoadSkill);
        float rearGrip = SurfaceGrip.Of(rearGround.collider, offRoadSkill);
        // Scaling the grips stored at set-up, not the current stiffness, keeps the ground factor
        // from compounding step after step.
        SurfaceGrip.SetStiffness(front, _frontGrip * frontGrip, _frontSideGrip * frontGrip);
        SurfaceGrip.SetStiffness(rear, _rearGrip * rearGrip, (traction + 1f) * rearGrip);
    }

    /// The steering range shrinks linearly from the full angle at a standstill toward half of it at three times the top speed.
    public static float SteerRange(float maxSteerAngle, float speed, float topSpeed) =>
        maxSteerAngle + (0.5f * maxSteerAngle - maxSteerAngle) * Mathf.Clamp01(speed / (3f * topSpeed));

    void Brake(Rigidbody body, WheelCollider rear, WheelCollider front)
    {
        bool braking = !reversing && brakeInput > 0f;
        if (braking)
        {
            body.AddForce(-transform.forward * brakeForce);
            rear.brakeTorque = brakeInput * brakeTorque;
            rear.motorTorque = 0f;
        }
        else
        {
            rear.brakeTorque = 0f;
            front.brakeTorque = 0f;
        }
        brakelightGroup?.SetActive(braking);
        // The push opposes the rolling direction and stops at 1 m/s, since a constant force would
        // rock a nearly still bike back and forth.
        if (motorInput == 0f && brakeInput == 0f && body.velocity.magnitude > 1f)
            body.AddForce(transform.forward * (velocityDir.z >= 0.01f ? -EngineBrakingForce : EngineBrakingForce));
    }

    // Turns part of each heading change into the direction of travel, so the bike carves rather than drifts.
    void AssistSteering(Rigidbody body)
    {
        frontWheelCollider!.GetGroundHit(out var frontHit);
        rearWheelCollider!.GetGroundHit(out var rearHit);
        if (frontHit.normal == Vector3.zero || rearHit.normal == Vector3.zero) return;
        float yaw = transform.eulerAngles.y;
        // With steerHelper at 0.5, a 2 degree turn rotates the velocity by 1 degree. The 10 degree
        // guard skips the jump where yaw wraps past 360, and the outdated yaw left by a spell off
        // the ground, when the return above skips the update.
        if (Mathf.Abs(currentRotation - yaw) < 10f)
            body.velocity = Quaternion.AngleAxis((yaw - currentRotation) * steerHelper, Vector3.up) * body.velocity;
        currentRotation = yaw;
    }

    void Slipstream(Rigidbody body)
    {
        // Only a fast bike on the throttle is pulled along, so only one looks for a racer ahead: the ray is dear.
        if (!(currentSpeed > RacerTow.MinSpeedKph && motorInput > 0f)) return;
        if (RacerTow.RacerAhead(transform, slipstreamRayHeight, slipstreamRayLength)) body.AddForce(transform.forward * slipstreamStrength, ForceMode.Acceleration);
    }

    void Nitro(Rigidbody body, float step)
    {
        float ease = Mathf.Clamp01(2f * step);
        // A full tank of 1 lasts 4 seconds at 0.25 per second. Holding nitro on an empty tank
        // fades the sound but refills nothing; that waits until usingNitro is false.
        if (usingNitro && nitroCapacity > 0f && motorInput > 0f)
        {
            topSpeed = nitroTopSpeed;
            nitroCapacity = Mathf.Max(0f, nitroCapacity - nitroDepletionRate * step);
            body.AddForce(transform.forward * nitroStrength, ForceMode.Acceleration);
            if (nitroAudioSource != null)
            {
                if (!nitroAudioSource.isPlaying) nitroAudioSource.Play();
                nitroAudioSource.volume = Mathf.Lerp(nitroAudioSource.volume, 1f, ease);
                nitroAudioSource.pitch = Mathf.Lerp(nitroAudioSource.pitch, 1.5f, ease);
            }
            EmitFlames();
            return;
        }
        if (nitroAudioSource != null)
        {
            nitroAudioSource.volume = Mathf.Lerp(nitroAudioSource.volume, 0f, ease);
            nitroAudioSource.pitch = Mathf.Lerp(nitroAudioSource.pitch, 1f, ease);
        }
        topSpeed = configuredTopSpeed;
        if (!usingNitro && nitroRegenerationRate > 0f)
            nitroCapacity = Mathf.Min(1f, nitroCapacity + nitroRegenerationRate * step);
    }

    void EmitFlames()
    {
        if (nitroGroup == null) return;
        foreach (Transform child in nitroGroup.transform) child.GetComponent<ParticleSystem>()?.Emit(1);
    }

    void Lean(Rigidbody body, float step)
    {
        if (chassis == null || ChassisDrivenByPlayback()) return;
        var v = transform.InverseTransformDirection(body.velocity);
        var w = transform.InverseTransformDirection(body.angularVelocity);
        // Turning at 0.5 rad/s while moving forward with leanAmount 60 gives a target of -30
        // degrees. A 0.02 s step with damping 2.5 closes 5% of the gap, so an upright bike leans
        // to -1.5 first.
        float target = leanAmount * (v.z > 0f ? -w.y : w.y);
        lean += (target - lean) * Mathf.Clamp01(step * leanDamping);
        lean = Mathf.Clamp(lean, -maxLeanAngle, maxLeanAngle);
        var chassisYaw = chassis.transform.localEulerAngles.y;
        chassis.transform.localRotation = Quaternion.Euler(0f, chassisYaw, lean);
        var euler = transform.eulerAngles;
        transform.rotation = Quaternion.Euler(euler.x, euler.y, 0f);
        var scale = transform.localScale;
        body.centerOfMass = new Vector3(centerOfMass.x * scale.x, centerOfMass.y * scale.y, centerOfMass.z * scale.z);
    }
}
