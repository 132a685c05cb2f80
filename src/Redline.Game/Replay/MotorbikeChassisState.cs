using Redline.Engine;

namespace Redline.Game.Replay;

/// <summary>The leaning chassis part's local rotation in one physics step.</summary>
[Serializable]
public struct MotorbikeChassisState
{
    public Quaternion chassisRot;
}
