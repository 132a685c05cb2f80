/*
 * Holds the goals and hints that handlers set for the four limbs, and applies them one limb at a
 * time. The setters only store values, with weights clamped to 0..1; nothing moves until
 * LateUpdate calls SolveLimb, after the rest pose, the handlers and the look-at. Positions and
 * rotations are in world space.
 */
namespace Redline.Engine.Animation;

partial class Animator
{
    /// <summary>
    /// Sizes the hint arrays too, so IKGoal and IKHint must both stay within 0..3.
    /// </summary>
    private const int GoalCount = 4;

    [NonSerialized] private readonly Vector3[] _goalPositions = new Vector3[GoalCount];
    /// <summary>
    /// Filled by hand because a default Quaternion is all zeros, which is not a rotation.
    /// </summary>
    [NonSerialized] private readonly Quaternion[] _goalRotations = [Quaternion.identity, Quaternion.identity, Quaternion.identity, Quaternion.identity];
    [NonSerialized] private readonly float[] _positionWeights = new float[GoalCount];
    [NonSerialized] private readonly float[] _rotationWeights = new float[GoalCount];
    [NonSerialized] private readonly Vector3[] _hintPositions = new Vector3[GoalCount];
    [NonSerialized] private readonly float[] _hintWeights = new float[GoalCount];

    public void SetIKPosition(IKGoal goal, Vector3 position) => _goalPositions[(int)goal] = position;

    public Vector3 GetIKPosition(IKGoal goal) => _goalPositions[(int)goal];

    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _goalRotations[(int)goal] = rotation;

    public Quaternion GetIKRotation(IKGoal goal) => _goalRotations[(int)goal];

    /// <summary>0 leaves the limb as posed, 1 puts its end on the goal; between, the end aims between the two.</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => _positionWeights[(int)goal] = Mathf.Clamp01(weight);

    public float GetIKPositionWeight(IKGoal goal) => _positionWeights[(int)goal];

    public void SetIKRotationWeight(IKGoal goal, float weight) => _rotationWeights[(int)goal] = Mathf.Clamp01(weight);

    public float GetIKRotationWeight(IKGoal goal) => _rotationWeights[(int)goal];

    /// <summary>The point the knee or elbow bends toward.</summary>
    public void SetIKHintPosition(IKHint hint, Vector3 position) => _hintPositions[(int)hint] = position;

    public void SetIKHintPositionWeight(IKHint hint, float weight) => _hintWeights[(int)hint] = Mathf.Clamp01(weight);

    public float GetIKHintPositionWeight(IKHint hint) => _hintWeights[(int)hint];

    private void SolveLimb(IKGoal goal, HumanBone upperBone, IKHint hint)
    {
        int g = (int)goal;
        float positionWeight = _positionWeights[g];
        float rotationWeight = _rotationWeights[g];
        if (positionWeight <= 0f && rotationWeight <= 0f) return;
        Transform? upper = bones[(int)upperBone];
        // Relies on HumanBone listing each limb as upper, lower, end in a row: LeftUpperLeg is 11,
        // so 12 is the lower leg and 13 the foot.
        Transform? lower = bones[(int)upperBone + 1];
        Transform? end = bones[(int)upperBone + 2];
        if (upper is null || lower is null || end is null) return;

        if (positionWeight > 0f)
        {
            // Blends from where the posed limb ends now; as the rest pose returns every frame, a
            // weight of 0.5 stays halfway instead of creeping to the goal.
            Vector3 aim = Vector3.Lerp(end.position, _goalPositions[g], positionWeight);
            TwoBoneIK.Solve(upper, lower, end, aim, _hintPositions[(int)hint], _hintWeights[(int)hint]);
        }
        // Comes after the position solve, which turns the end bone along with its parents.
        if (rotationWeight > 0f) end.rotation = Quaternion.Slerp(end.rotation, _goalRotations[g], rotationWeight);
    }
}
