namespace Redline.Engine.Animation;

/// <summary>
/// Poses a humanoid rig each frame in LateUpdate: puts its bones back in their rest pose, lets the
/// <see cref="IAnimatorIK"/> components beside it set goals, then turns the spine and head toward the
/// look-at point and solves each limb with a goal toward it. Goals and weights persist until changed.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private static readonly int BoneCount = Enum.GetValues<HumanBone>().Length;

    /// <summary>The rig, indexed by <see cref="HumanBone"/>; a missing bone leaves its part unposed.</summary>
    public Transform?[] bones = new Transform?[BoneCount];

    [NonSerialized] private Quaternion[]? _restPose;
    [NonSerialized] private readonly List<IAnimatorIK> _handlers = new(4);

    public Transform? GetBoneTransform(HumanBone bone) => bones[(int)bone];

    public void SetBoneTransform(HumanBone bone, Transform? boneTransform)
    {
        bones[(int)bone] = boneTransform;
        _restPose = null;
    }

    /// <summary>Takes the bones' present local rotations as the pose every frame starts from.</summary>
    public void CaptureRestPose()
    {
        _restPose ??= new Quaternion[BoneCount];
        for (int i = 0; i < BoneCount; i++) _restPose[i] = bones[i]?.localRotation ?? Quaternion.identity;
    }

    protected internal override void LateUpdate()
    {
        // A pose is only ever seen.
        if (Platform.Application.isBatchMode) return;
        if (_restPose is null) CaptureRestPose();
        RestorePose();
        RunHandlers();
        SolveLookAt();
        SolveLimb(IKGoal.LeftFoot, HumanBone.LeftUpperLeg, IKHint.LeftKnee);
        SolveLimb(IKGoal.RightFoot, HumanBone.RightUpperLeg, IKHint.RightKnee);
        SolveLimb(IKGoal.LeftHand, HumanBone.LeftUpperArm, IKHint.LeftElbow);
        SolveLimb(IKGoal.RightHand, HumanBone.RightUpperArm, IKHint.RightElbow);
    }

    private void RestorePose()
    {
        for (int i = 0; i < BoneCount; i++)
        {
            Transform? bone = bones[i];
            if (bone is not null) bone.localRotation = _restPose![i];
        }
    }

    private void RunHandlers()
    {
        gameObject.GetComponents(_handlers);
        foreach (IAnimatorIK handler in _handlers)
        {
            if (handler is Behaviour { isActiveAndEnabled: false }) continue;
            try
            {
                handler.OnAnimatorIK(0);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{handler.GetType().Name}.OnAnimatorIK on '{gameObject.name}'");
            }
        }
    }
}
