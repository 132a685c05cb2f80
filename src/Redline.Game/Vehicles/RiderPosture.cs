using Redline.Engine;
using Redline.Engine.Animation;

namespace Redline.Game.Vehicles;

/// <summary>
/// The rider's body language on top of the seat, grips and pegs: the upper body leans further into a
/// bend than the bike does, the hips slide off the seat toward the inside, and the body tucks down behind
/// the screen as the speed builds. Posed in the animator's IK pass, before the limbs are solved, so the
/// hands still find the grips and the boots the pegs.
/// </summary>
public sealed class RiderPosture : Behaviour, IAnimatorIK
{
    /// <summary>Share of the bike's lean the upper body adds on its own.</summary>
    public float leanShare = 0.35f;
    /// <summary>Extra forward tuck, degrees, once the bike reaches <see cref="tuckFullAt"/> of its top speed.</summary>
    public float tuckAtTopSpeed = 12f;
    /// <summary>Share of the top speed at which the tuck is all the way down.</summary>
    public float tuckFullAt = 1f;
    /// <summary>How far, metres, the hips slide toward the inside of a bend at <see cref="FullLean"/>.</summary>
    public float hangOff;

    /// <summary>The bike's lean, degrees, at which the rider hangs off all the way.</summary>
    public const float FullLean = 40f;

    [NonSerialized] private Animator? _animator;
    [NonSerialized] private IBikeControls? _bike;
    [NonSerialized] private Transform? _hips;
    [NonSerialized] private Vector3 _hipsOnSeat;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _bike = transform.root.GetComponent<IBikeControls>();
        _hips = _animator?.GetBoneTransform(HumanBone.Hips);
        if (_hips is not null) _hipsOnSeat = _hips.localPosition;
    }

    public void OnAnimatorIK(int layerIndex)
    {
        Transform? spine = _animator?.GetBoneTransform(HumanBone.Spine);
        if (spine is null || _bike is null) return;
        float lean = _bike.chassis is { } chassis ? Mathf.DeltaAngle(0f, chassis.transform.localEulerAngles.z) : 0f;
        // A lean about the forward axis tips the bike's up toward its -x side: that is the inside.
        if (_hips is not null && hangOff > 0f)
        {
            Vector3 hips = _hipsOnSeat + new Vector3(-Mathf.Clamp(lean / FullLean, -1f, 1f) * hangOff, 0f, 0f);
            if (_hips.localPosition != hips) _hips.localPosition = hips;
        }
        float fullTuck = _bike.topSpeed * tuckFullAt;
        float pace = fullTuck > 0f ? Mathf.Clamp01(_bike.currentSpeed / fullTuck) : 0f;
        // About the rider's own axes (the bike's), not the already tucked spine's, so the lean is sideways.
        spine.rotation = Quaternion.AngleAxis(lean * leanShare, transform.forward) * Quaternion.AngleAxis(tuckAtTopSpeed * pace, transform.right) * spine.rotation;
    }
}
