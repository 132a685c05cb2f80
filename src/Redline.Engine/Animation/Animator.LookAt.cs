namespace Redline.Engine.Animation;

partial class Animator
{
    /// <summary>The largest turn, in degrees, the look-at gives the head (and, shared, the body).</summary>
    public float lookAtClampAngle = 70f;

    [NonSerialized] private Vector3 _lookAtPosition;
    [NonSerialized] private float _lookAtWeight;
    [NonSerialized] private float _lookAtBodyWeight;
    [NonSerialized] private float _lookAtHeadWeight = 1f;

    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>
    /// <paramref name="weight"/> scales the whole look; <paramref name="bodyWeight"/> is the share of the turn the
    /// chest takes before the head; <paramref name="headWeight"/> how far the head then follows.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f)
    {
        _lookAtWeight = Mathf.Clamp01(weight);
        _lookAtBodyWeight = Mathf.Clamp01(bodyWeight);
        _lookAtHeadWeight = Mathf.Clamp01(headWeight);
    }

    public float GetLookAtWeight() => _lookAtWeight;

    private void SolveLookAt()
    {
        if (_lookAtWeight <= 0f) return;
        Transform? body = bones[(int)HumanBone.Chest] ?? bones[(int)HumanBone.Spine];
        if (body is not null && _lookAtBodyWeight > 0f) TurnToward(body, _lookAtWeight * _lookAtBodyWeight);
        Transform? head = bones[(int)HumanBone.Head];
        if (head is not null && _lookAtHeadWeight > 0f) TurnToward(head, _lookAtWeight * _lookAtHeadWeight);
    }

    // Turns the bone's forward toward the look point, no further than the clamp angle.
    private void TurnToward(Transform bone, float weight)
    {
        Vector3 toTarget = _lookAtPosition - bone.position;
        if (toTarget.sqrMagnitude < 1e-8f) return;
        Vector3 forward = bone.forward;
        Quaternion turn = Quaternion.FromToRotation(forward, toTarget);
        float angle = Vector3.Angle(forward, toTarget);
        float share = angle > lookAtClampAngle ? lookAtClampAngle / angle : 1f;
        bone.rotation = Quaternion.Slerp(Quaternion.identity, turn, share * weight) * bone.rotation;
    }
}
