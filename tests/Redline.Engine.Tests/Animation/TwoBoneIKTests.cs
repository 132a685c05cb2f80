/*
 * Checks TwoBoneIK.Solve directly on bare transforms, with no animator or frame step. Limb builds
 * two one-metre bones, so goals up to 2 m from the root are in reach, and the tests compare the
 * solved joints with positions worked out from that length. The bend is judged by removing the
 * part of the middle joint's offset that runs along the line to the goal, which leaves only the
 * sideways direction.
 */
using Redline.Engine.Animation;
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Animation;

public class TwoBoneIKTests
{
    // Two one-metre bones from the origin along +Z, optionally bent at the middle toward +X.
    private static (Transform upper, Transform lower, Transform end) Limb(bool bentTowardX = false)
    {
        var upper = new GameObject("upper").transform;
        var lower = new GameObject("lower", upper).transform;
        var end = new GameObject("end", lower).transform;
        lower.localPosition = new Vector3(0f, 0f, 1f);
        end.localPosition = new Vector3(0f, 0f, 1f);
        if (bentTowardX)
        {
            // The upper bone turns 30 degrees toward +X and the lower one 60 back, so the middle
            // joint is at about (0.5, 0, 0.87) and the end returns to the Z axis at about (0, 0,
            // 1.73).
            upper.localRotation = Quaternion.Euler(0f, 30f, 0f);
            lower.localRotation = Quaternion.Euler(0f, -60f, 0f);
        }
        return (upper, lower, end);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    private static void AssertBonesKeepTheirLength(Transform upper, Transform lower, Transform end)
    {
        // The expected length of 1 comes from Limb's offsets; a solver that moved joints instead
        // of turning them would fail here.
        Assert.Equal(1f, (lower.position - upper.position).magnitude, 3);
        Assert.Equal(1f, (end.position - lower.position).magnitude, 3);
    }

    /// <summary>
    /// The goals lie between about 0.11 and 1.41 m from the root, so they cover a nearly folded
    /// limb as well as a wide one, and one of them is behind it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1.2f)]
    [InlineData(0f, -1.4f, 0.2f)]
    [InlineData(-0.3f, 0.4f, -1.1f)]
    [InlineData(0.05f, 0f, 0.1f)]
    public void AReachableGoalIsReachedWithTheBonesKeepingTheirLength(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var (upper, lower, end) = Limb();
        var goal = new Vector3(x, y, z);
        TwoBoneIK.Solve(upper, lower, end, goal, new Vector3(0f, 5f, 0f), 1f);
        AssertNear(goal, end.position);
        AssertBonesKeepTheirLength(upper, lower, end);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(0f, -10f, -10f)]
    public void AnUnreachableGoalGetsTheStraightLimbPointedAtIt(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var (upper, lower, end) = Limb(bentTowardX: true);
        var goal = new Vector3(x, y, z);
        TwoBoneIK.Solve(upper, lower, end, goal, Vector3.up, 1f);
        // Both bones line up with the goal's direction: for (0, 0, 5) the middle joint is at (0,
        // 0, 1) and the end at (0, 0, 2). The looser tolerance allows a limb that is not quite
        // straight.
        AssertNear(goal.normalized * 2f, end.position, 2e-2f);
        AssertNear(goal.normalized, lower.position, 2e-2f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void TheMiddleJointBendsTowardTheHint(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var (upper, lower, end) = Limb(bentTowardX: true);
        var hintDirection = new Vector3(x, y, z).normalized;
        var goal = new Vector3(0f, 0f, 1.2f);
        // The hint sits 3 m to the side of the halfway point. With the goal 1.2 m away the middle
        // joint is 0.6 along and 0.8 out, so an upward hint gives (0, 0.8, 0.6). The limb starts
        // bent toward +X, so the -X hint must reverse the pose.
        TwoBoneIK.Solve(upper, lower, end, goal, goal * 0.5f + hintDirection * 3f, 1f);
        Vector3 bend = Vector3.ProjectOnPlane(lower.position, goal.normalized);
        Assert.True(Vector3.Angle(bend, hintDirection) < 1f, $"middle joint at {lower.position}");
        AssertNear(goal, end.position);
    }

    [Fact]
    public void ALimbUnderAMovedAndTurnedBodyStillReachesItsGoalAndBendsTowardTheHint()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("body").transform;
        body.SetPositionAndRotation(new Vector3(3f, 1f, -2f), Quaternion.Euler(20f, 130f, -35f));
        var (upper, lower, end) = Limb(bentTowardX: true);
        // The limb keeps its local pose and takes on the body's turn, so the shoulder's world
        // position is read only after this and the offset below are set.
        upper.SetParent(body, worldPositionStays: false);
        upper.localPosition = new Vector3(0.2f, 0.4f, 0f);
        Vector3 shoulder = upper.position;
        var goal = shoulder + new Vector3(0.8f, -0.9f, 0.6f);
        var hint = shoulder + new Vector3(0f, 5f, 0f);
        TwoBoneIK.Solve(upper, lower, end, goal, hint, 1f);
        AssertNear(goal, end.position);
        AssertBonesKeepTheirLength(upper, lower, end);
        Vector3 bend = Vector3.ProjectOnPlane(lower.position - shoulder, (goal - shoulder).normalized);
        // Up is not square to the line to the goal, so only the side of the bend is checked, not
        // its exact angle.
        Assert.True(Vector3.Dot(bend, Vector3.up) > 0f, $"middle joint at {lower.position}");
    }

    [Fact]
    public void WithoutAHintTheLimbKeepsBendingTheWayItWasPosed()
    {
        using var host = new HeadlessHost();
        var (upper, lower, end) = Limb(bentTowardX: true);
        var goal = new Vector3(0f, 0.3f, 1.1f);
        // The hint points to -X, against the posed bend, but has weight 0. The goal is 1.14 m
        // away, which puts the middle joint about 0.82 m off the line, so x above 0.5 shows that
        // the bend stayed toward +X.
        TwoBoneIK.Solve(upper, lower, end, goal, -10f * Vector3.right, 0f);
        AssertNear(goal, end.position);
        Vector3 bend = Vector3.ProjectOnPlane(lower.position, goal.normalized);
        Assert.True(bend.x > 0.5f, $"middle joint at {lower.position}");
    }

    [Fact]
    public void AGoalOnTheRootFoldsTheLimbWithoutBreakingIt()
    {
        using var host = new HeadlessHost();
        var (upper, lower, end) = Limb();
        // A goal on the root has no direction to aim along, and a division by its zero distance
        // would give NaN. Equal bones can fold back fully, so the end must still come within 0.01
        // of the root.
        TwoBoneIK.Solve(upper, lower, end, Vector3.zero, Vector3.up, 1f);
        Assert.False(float.IsNaN(end.position.x) || float.IsNaN(lower.position.y));
        AssertBonesKeepTheirLength(upper, lower, end);
        Assert.True(end.position.magnitude < 0.01f);
    }
}
