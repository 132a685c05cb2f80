using Redline.Engine;
using Redline.Engine.Animation;

namespace Redline.Game.Vehicles;

/// <summary>
/// The rider's body language on top of the seat, grips and pegs: the upper body leans further into a
/// bend than the bike does and tucks down behind the screen as the speed builds. Posed in the animator's
/// IK pass, before the limbs are solved, so the hands still find the grips.
/// </summary>
public sealed class RiderPosture : Behaviour, IAnimatorIK
{
    /// <summary>Share of the bike's lean the upper body adds on its own.</summary>
    public float leanShare = 0.35f;
    /// <summary>Extra forward tuck, degrees, at the bike's top speed.</summary>
    public float tuckAtTopSpeed = 12f;

    [NonSerialized] private Animator? _animator;
    [NonSerialized] private IBikeControls? _bike;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _bike = transform.root.GetComponent<IBikeControls>();
    }

    public void OnAnimatorIK(int layerIndex)
    {
        Transform? spine = _animator?.GetBoneTransform(HumanBone.Spine);
        if (spine is null || _bike is null) return;
        float lean = _bike.chassis is { } chassis ? Mathf.DeltaAngle(0f, chassis.transform.localEulerAngles.z) : 0f;
        float pace = _bike.topSpeed > 0f ? Mathf.Clamp01(_bike.currentSpeed / _bike.topSpeed) : 0f;
        // About the rider's own axes (the bike's), not the already tucked spine's, so the lean is sideways.
        spine.rotation = Quaternion.AngleAxis(lean * leanShare, transform.forward) * Quaternion.AngleAxis(tuckAtTopSpeed * pace, transform.right) * spine.rotation;
    }
}
