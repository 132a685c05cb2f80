using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

// Per-frame work: gear, engine sound, skid flags, wheel visuals and the speed read-out.
public sealed partial class Motorbike_Controller
{
    protected override void Update()
    {
        if (!_ready) return;
        ShiftGears();
        UpdateEngineSound();
        UpdateWheelSlip();
        AlignWheels(Time.deltaTime);
        currentSpeed = SpeedReadout(rigid!.velocity.magnitude, _speedUnit);
    }

    /// Speed in the unit as a whole number, exact halves to the even neighbour.
    public static float SpeedReadout(float metresPerSecond, SpeedUnit unit) =>
        MathF.Round(metresPerSecond * unit.Factor(), MidpointRounding.ToEven);

    void ShiftGears() => currentGear = NextGear(currentGear, currentSpeed, gearSpeeds, rearWheelCollider!.rpm);

    /// <summary>
    /// Up a gear once the speed reaches the gear's upper threshold with the rear wheel turning forward,
    /// then down one if below its lower threshold: at most one each way a frame. The top entry
    /// (topSpeed + 60) is never passed, so the gear stays a valid index.
    /// </summary>
    public static int NextGear(int gear, float speed, float[] gearSpeeds, float rearRpm)
    {
        if (gear < gearSpeeds.Length - 1 && speed >= gearSpeeds[gear] && rearRpm > 0f) gear++;
        if (gear > 1 && speed < gearSpeeds[gear - 1]) gear--;
        return gear;
    }

    // Within a gear the pitch sweeps from (lower / upper threshold + 0.2) to 1.2 across the band.
    void UpdateEngineSound()
    {
        if (engineAudioSource == null) return;
        float band = gearSpeeds[Math.Min(currentGear, gearSpeeds.Length - 1)];
        float targetPitch = currentSpeed / band + 0.2f;
        engineAudioSource.pitch = Mathf.MoveTowards(engineAudioSource.pitch, targetPitch, 0.05f);
        engineAudioSource.volume = RaceIsRunning()
            ? Mathf.MoveTowards(engineAudioSource.volume, Mathf.Abs(motorInput) + 0.0005f, 0.0005f)
            : 0f;
    }

    void UpdateWheelSlip()
    {
        for (int i = 0; i < wheelcolliderList.Count; i++)
        {
            wheelcolliderList[i].GetGroundHit(out var hit);
            wheelsComponent[i].shouldEmit = Mathf.Abs(hit.forwardSlip) >= forwardSlipLimit || Mathf.Abs(hit.sidewaysSlip) >= sidewaySlipLimit;
            ReportDrift(hit.sidewaysSlip);
        }
    }

    /// Spins each visual wheel by its collider's rpm over <paramref name="elapsed"/>, puts it where the
    /// suspension holds it, steers the front one and turns the handlebars with it. The colliders ride on
    /// the upright body while the visual chassis leans about its pivot, so the wheel positions and the
    /// handlebars are carried through the chassis' lean: the wheels stay on their axles and the fork on
    /// the frame in a bend.
    void AlignWheels(float elapsed)
    {
        var lean = ChassisLean(out var pivot);
        for (int i = 0; i < wheelcolliderList.Count; i++)
        {
            var visual = wheeltransformList[i];
            if (visual == null) continue;
            var collider = wheelcolliderList[i];
            collider.GetWorldPose(out var position, out _);
            visual.transform.position = pivot + lean * (position - pivot);
            visual.transform.Rotate(collider.rpm / 60f * 360f * elapsed, 0f, 0f);
        }
        float steer = frontWheelCollider!.steerAngle;
        if (frontWheelTransform != null)
        {
            var euler = frontWheelTransform.transform.localEulerAngles;
            frontWheelTransform.transform.localEulerAngles = new Vector3(euler.x, steer - euler.z, euler.z);
        }
        if (handlebars != null)
            handlebars.transform.rotation = lean * frontWheelCollider.transform.rotation * Quaternion.Euler(0f, steer, 0f);
    }

    /// The chassis' roll and pitch away from its parent's upright frame, as a world rotation about its pivot.
    Quaternion ChassisLean(out Vector3 pivot)
    {
        if (chassis == null)
        {
            pivot = transform.position;
            return Quaternion.identity;
        }
        var frame = chassis.transform;
        pivot = frame.position;
        var parent = frame.parent != null ? frame.parent.rotation : Quaternion.identity;
        var upright = parent * Quaternion.Euler(0f, frame.localEulerAngles.y, 0f);
        return frame.rotation * Quaternion.Inverse(upright);
    }
}
