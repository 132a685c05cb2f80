namespace Redline.Engine.Animation;

/// <summary>
/// Analytic solver for a chain of two bones (upper, lower, end): bends the middle joint about its own
/// plane so the chain spans the distance to the goal, aims the chain at the goal, then turns it about
/// that line so the middle joint lies toward the hint. It works in the upper bone's parent frame and writes
/// the two local rotations once, so solving costs one look at the parent's world pose, not a pose per step.
/// Bones are taken as unscaled: a rig's proportions are its bone offsets.
/// </summary>
public static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    /// <param name="hintWeight">0 keeps the bend side of the current pose, 1 turns it fully toward <paramref name="hint"/>.</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 goal, Vector3 hint, float hintWeight)
    {
        Transform? parent = upper.parent;
        Vector3 g = parent is null ? goal : parent.InverseTransformPoint(goal);
        Vector3 h = parent is null ? hint : parent.InverseTransformPoint(hint);
        Vector3 a = upper.localPosition;
        Quaternion upperRotation = upper.localRotation;
        Quaternion lowerRotation = upperRotation * lower.localRotation;
        Vector3 toLower = lower.localPosition;
        Vector3 toEnd = end.localPosition;
        Vector3 b = a + upperRotation * toLower;
        Vector3 c = b + lowerRotation * toEnd;
        float upperLength = toLower.magnitude;
        float lowerLength = toEnd.magnitude;
        if (upperLength < Slack || lowerLength < Slack) return;

        float reach = Mathf.Clamp((g - a).magnitude,
            Mathf.Abs(upperLength - lowerLength) + Slack, upperLength + lowerLength - Slack);
        lowerRotation = BendMiddle(a, b, c, upperLength, lowerLength, reach, h) * lowerRotation;
        c = b + lowerRotation * toEnd;

        if ((g - a).sqrMagnitude > Slack * Slack) Turn(Quaternion.FromToRotation(c - a, g - a), ref upperRotation, ref lowerRotation);
        if (hintWeight > 0f) Turn(TowardHint(upperRotation * toLower, h - a, g - a, hintWeight), ref upperRotation, ref lowerRotation);

        upper.localRotation = upperRotation;
        lower.localRotation = Quaternion.Inverse(upperRotation) * lowerRotation;
    }

    // The whole chain turns about the upper bone's joint.
    private static void Turn(Quaternion turn, ref Quaternion upperRotation, ref Quaternion lowerRotation)
    {
        upperRotation = turn * upperRotation;
        lowerRotation = turn * lowerRotation;
    }

    // Sets the inner angle at the middle joint by the law of cosines, turning the lower bone within the
    // plane it already bends in (or toward the hint when the limb is straight), so a hinge stays a hinge.
    private static Quaternion BendMiddle(Vector3 a, Vector3 b, Vector3 c, float upperLength, float lowerLength, float reach, Vector3 hint)
    {
        Vector3 towardUpper = (a - b) / upperLength;
        Vector3 bendSide = Vector3.ProjectOnPlane(c - b, towardUpper);
        if (bendSide.sqrMagnitude < Slack * Slack) bendSide = Vector3.ProjectOnPlane(hint - b, towardUpper);
        if (bendSide.sqrMagnitude < Slack * Slack) bendSide = Vector3.ProjectOnPlane(Vector3.up, towardUpper);
        if (bendSide.sqrMagnitude < Slack * Slack) bendSide = Vector3.ProjectOnPlane(Vector3.forward, towardUpper);
        bendSide.Normalize();

        float cosInner = Mathf.Clamp(
            (upperLength * upperLength + lowerLength * lowerLength - reach * reach) / (2f * upperLength * lowerLength), -1f, 1f);
        float inner = MathF.Acos(cosInner);
        Vector3 wanted = towardUpper * MathF.Cos(inner) + bendSide * MathF.Sin(inner);
        return Quaternion.FromToRotation(c - b, wanted);
    }

    private static Quaternion TowardHint(Vector3 middle, Vector3 hint, Vector3 axis, float weight)
    {
        Vector3 from = Vector3.ProjectOnPlane(middle, axis);
        Vector3 to = Vector3.ProjectOnPlane(hint, axis);
        if (from.sqrMagnitude < Slack * Slack || to.sqrMagnitude < Slack * Slack) return Quaternion.identity;
        // Both lie across the axis, so the turn between them is about the axis itself; opposite sides need
        // the axis named, since the shortest turn between opposite vectors has no unique axis.
        Quaternion turn = Vector3.Dot(from.normalized, to.normalized) < -0.9999f
            ? Quaternion.AngleAxis(180f, axis)
            : Quaternion.FromToRotation(from, to);
        return Quaternion.Slerp(Quaternion.identity, turn, weight);
    }
}
