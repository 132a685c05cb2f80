using Redline.Engine;
using Redline.Game.Controls;
using Redline.Game.Replay;

namespace Redline.Game.Vehicles;

// Per frame: manual shifting keys, the handlebar, the body's lean and wheelie, and keeping the bike upright.
public sealed partial class BikeControl
{
    /// Degrees of roll off upright (or upside down) that the bike is set straight from.
    const float RollTolerance = 0.01f;

    protected override void Update()
    {
        if (_body == null || wheels.Length == 0) return;
        float dt = Time.deltaTime;
        if (activeControl && !bikeSetting.automaticGear)
        {
            if (RaceControls.Pressed(RaceAction.GearUp)) ShiftUp();
            if (RaceControls.Pressed(RaceAction.GearDown)) ShiftDown();
        }
        steer2 = Mathf.LerpAngle(steer2, -steer * bikeSetting.maxSteerAngle, Mathf.Min(1f, dt * 10f));
        MotorRotation = Mathf.Lerp(MotorRotation, steer2 * bikeSetting.maxTurn * Mathf.Clamp(speed / 100f, 0f, 1f), Mathf.Min(1f, dt * 5f));
        if (bikeSetting.bikeSteer != null)
            bikeSetting.bikeSteer.transform.localRotation = SteerRotation * Quaternion.AngleAxis(wheels[0].collider.steerAngle, Vector3.up);
        // A replay or a ghost poses the body as it was recorded.
        if (PlaybackPose.DrivesChassis(gameObject)) return;
        var body = bikeSetting.MainBody;
        if (crash)
        {
            if (body != null) body.transform.localRotation = Quaternion.identity;
            Wheelie = 0f;
            return;
        }
        var euler = _body.rotation.eulerAngles;
        flipRotate = euler.z > 90f && euler.z < 270f ? 180f : 0f;
        Wheelie = Mathf.Clamp(Wheelie, 0f, bikeSetting.maxWheelie);
        if (shifting) Wheelie += bikeSetting.speedWheelie * dt / Mathf.Max(speed / 50f, 0.01f);
        else Wheelie = Mathf.MoveTowards(Wheelie, 0f, bikeSetting.speedWheelie * 2f * dt * 1.3f);
        // Only a roll that is off is set: a rotation written into the body is a teleport of it.
        if (Mathf.Abs(Mathf.DeltaAngle(euler.z, flipRotate)) > RollTolerance) _body.rotation = Quaternion.Euler(euler.x, euler.y, flipRotate);
        if (body != null) body.transform.localRotation = Quaternion.Euler(-Wheelie, 0f, MotorRotation);
    }
}
