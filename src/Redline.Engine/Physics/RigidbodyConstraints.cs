namespace Redline.Engine.Physics;

/// Frozen axes of a body. Positions freeze along world axes. Rotations freeze Euler angles (pitch X,
/// yaw Y, roll Z) at the value they had when frozen or when the rotation was last set, so a frozen
/// roll keeps a body upright whatever its heading and pitch.
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
