namespace Redline.Engine.Animation;

/// <summary>
/// Analytic solver for a chain of two bones (upper, lower, end): bends the middle joint about its own
/// plane so the chain spans the distance to the goal, aims the chain at the goal, then turns it about
/// that line so the middle joint lies toward the hint.
/// </summary>
public static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    /// <param name="hintWeight">0 keeps the bend side of the current pose, 1 turns it fully toward <paramref name="hint"/>.</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 goal, Vector3 hint, float hintWeight)
    {
        Vector3 a = upper.position;
        Vector3 b = lower.position;
        Vector3 c = end.position;
        float upperLength = (b - a).magnitude;
        float lowerLength = (c - b).magnitude;
        if (upperLength < Slack || lowerLength < Slack) return;

        float reach = Mathf.Clamp((goal - a).magnitude,
            Mathf.Abs(upperLength - lowerLength) + Slack, upperLength + lowerLength - Slack);
        BendMiddle(lower, a, b, c, upperLength, lowerLength, reach, hint);

        c = end.position;
        if ((goal - a).sqrMagnitude > Slack * Slack)
        {
            upper.rotation = Quaternion.FromToRotation(c - a, goal - a) * upper.rotation;
        }
        if (hintWeight > 0f) TurnTowardHint(upper, lower.position - a, hint - a, goal - a, hintWeight);
    }

    // Sets the inner angle at the middle joint by the law of cosines, turning the lower bone within the
    // plane it already bends in (or toward the hint when the limb is straight), so a hinge stays a hinge.
    private static void BendMiddle(Transform lower, Vector3 a, Vector3 b, Vector3 c, float upperLength, float lowerLength, float reach, Vector3 hint)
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
        lower.rotation = Quaternion.FromToRotation(c - b, wanted) * lower.rotation;
    }

    private static void TurnTowardHint(Transform upper, Vector3 middle, Vector3 hint, Vector3 axis, float weight)
    {
        Vector3 from = Vector3.ProjectOnPlane(middle, axis);
        Vector3 to = Vector3.ProjectOnPlane(hint, axis);
        if (from.sqrMagnitude < Slack * Slack || to.sqrMagnitude < Slack * Slack) return;
        // Both lie across the axis, so the turn between them is about the axis itself; opposite sides need
        // the axis named, since the shortest turn between opposite vectors has no unique axis.
        Quaternion turn = Vector3.Dot(from.normalized, to.normalized) < -0.9999f
            ? Quaternion.AngleAxis(180f, axis)
            : Quaternion.FromToRotation(from, to);
        upper.rotation = Quaternion.Slerp(Quaternion.identity, turn, weight) * upper.rotation;
    }
}
