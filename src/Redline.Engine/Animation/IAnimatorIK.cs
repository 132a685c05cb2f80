namespace Redline.Engine.Animation;

/// <summary>
/// A component beside an <see cref="Animator"/> that sets its goals. Called in the animator's IK pass,
/// after the rig is back in its rest pose and before the limbs are solved, so any extra posing of the
/// body belongs here too.
/// </summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}
