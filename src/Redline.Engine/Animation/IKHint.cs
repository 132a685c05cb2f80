namespace Redline.Engine.Animation;

/// <summary>The middle joints whose bend direction a hint position can choose.</summary>
public enum IKHint
{
    LeftKnee = 0,
    RightKnee = 1,
    LeftElbow = 2,
    RightElbow = 3,
}
