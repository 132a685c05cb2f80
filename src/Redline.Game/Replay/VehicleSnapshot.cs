using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

/// <summary>
/// Takes a vehicle's <see cref="VehicleState"/> and puts one back: the replay and the ghost record and play
/// through these, so both reproduce a recorded step the same way.
/// </summary>
public static class VehicleSnapshot
{
    /// <summary>The body's pose and motion, and the inputs the controls ran this step.</summary>
    public static VehicleState Capture(Rigidbody? body, Transform transform, IBikeControls? controls)
    {
        var state = new VehicleState
        {
            Position = transform.position,
            Rotation = transform.rotation,
            Velocity = body != null ? body.velocity : Vector3.zero,
            AngularVelocity = body != null ? body.angularVelocity : Vector3.zero,
        };
        switch (controls)
        {
            // The player's bike keeps its inputs as one signed accel (negative brakes), whoever drives it.
            case BikeControl bike:
                state.Throttle = Mathf.Max(bike.accel, 0f);
                state.Brake = bike.brake ? 1f : Mathf.Max(-bike.accel, 0f);
                state.Steer = bike.steer;
                break;
            case not null:
                state.Throttle = controls.motorInput;
                state.Brake = controls.brakeInput;
                state.Steer = controls.steerInput;
                break;
        }
        return state;
    }

    /// <summary>
    /// Puts the vehicle exactly at the recorded pose with its recorded motion, and writes the recorded inputs
    /// into its controls so wheels, sounds and lights follow. Called after the physics step, so the pose
    /// drawn is the recorded one.
    /// </summary>
    public static void Apply(in VehicleState state, Rigidbody? body, Transform transform, IBikeControls? controls, bool kinematic)
    {
        if (body != null && body.isKinematic != kinematic) body.isKinematic = kinematic;
        transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (body != null)
        {
            body.velocity = state.Velocity;
            body.angularVelocity = state.AngularVelocity;
        }
        if (controls == null) return;
        controls.motorInput = state.Throttle;
        controls.brakeInput = state.Brake;
        controls.steerInput = state.Steer;
    }
}
