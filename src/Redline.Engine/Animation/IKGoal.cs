namespace Redline.Engine.Animation;

/// <summary>The limb ends an <see cref="Animator"/> can pull toward a goal.</summary>
public enum IKGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
