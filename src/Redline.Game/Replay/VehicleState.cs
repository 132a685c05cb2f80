using Redline.Engine;

namespace Redline.Game.Replay;

/// <summary>One physics step of a vehicle: its body's pose and motion and its driver's inputs (17 floats).</summary>
[Serializable]
public struct VehicleState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Velocity;
    /// <summary>Radians per second.</summary>
    public Vector3 AngularVelocity;
    public float Throttle;
    public float Brake;
    /// <summary>Always 0 for a motorbike.</summary>
    public float Handbrake;
    public float Steer;
}
