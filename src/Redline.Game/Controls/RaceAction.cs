namespace Redline.Game.Controls;

/// <summary>What a rider can do in a race; each is bound to keys and to a pad button or axis.</summary>
public enum RaceAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    RearBrake,
    Wheelie,
    Nitro,
    GearUp,
    GearDown,
    Respawn,
    ResetBike,
    CameraView,
    Lights,
    Pause,
    Restart,
}
