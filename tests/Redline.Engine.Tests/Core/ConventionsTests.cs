/*
 * Pins down the engine's spatial conventions: +Z forward, +X right, the sign of each rotation, the
 * order in which Euler angles apply, and how poses pass between parent and child. The first tests
 * are pure vector and quaternion arithmetic, and those with a transform hierarchy run under a
 * headless host. Results go through AssertClose, since rotations bring in rounding. Changing a
 * sign or a multiplication order in the maths types shows up here.
 */
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class ConventionsTests
{
    /// <summary>
    /// Compares by the length of the difference, so the tolerance is an absolute distance and not a
    /// per-axis or relative one.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void PositiveYawTurnsForwardToRight()
    {
        AssertClose(Vector3.right, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
        AssertClose(Vector3.back, Quaternion.Euler(0f, 180f, 0f) * Vector3.forward);
    }

    [Fact]
    public void PointToTheRightHasPositiveHeading()
    {
        Vector3 p = new(3f, 0f, 1f);
        // Passing x before z measures the angle from +Z towards +X, in line with positive yaw; (3,
        // 1) gives about 72 degrees.
        Assert.True(Mathf.Atan2(p.x, p.z) > 0f);
    }

    [Fact]
    public void PositivePitchTipsForwardDownAndPositiveRollTipsUpToTheLeft()
    {
        AssertClose(new Vector3(0f, -1f, 0f), Quaternion.Euler(90f, 0f, 0f) * Vector3.forward);
        AssertClose(Vector3.left, Quaternion.Euler(0f, 0f, 90f) * Vector3.up);
    }

    /// <summary>
    /// Angles read back wrapped into one turn: -10 becomes 350 and 450 becomes 90. The pitches stay
    /// well inside 90 degrees either way, where the three angles can be recovered uniquely.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(45f, 270f, 5f, 45f, 270f, 5f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 e = Quaternion.Euler(x, y, z).eulerAngles;
        AssertClose(new Vector3(ex, ey, ez), e, 0.01f);
        Assert.All(new[] { e.x, e.y, e.z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        // In a quaternion product the rightmost factor acts first: roll 10 about Z, then pitch 20
        // about X, then yaw 30 about Y. Euler takes the same angles in x, y, z order, hence 20,
        // 30, 10.
        Quaternion composed = Quaternion.AngleAxis(30f, Vector3.up) * Quaternion.AngleAxis(20f, Vector3.right) * Quaternion.AngleAxis(10f, Vector3.forward);
        // The vector lies on no axis, so a swapped order would change the result.
        Vector3 v = new(0.3f, 0.5f, 0.8f);
        AssertClose(composed * v, Quaternion.Euler(20f, 30f, 10f) * v);
    }

    [Fact]
    public void LookRotationPointsForwardAtTheTargetWithUpKeptUp()
    {
        Vector3 direction = new Vector3(1f, 0.5f, -2f).normalized;
        Quaternion q = Quaternion.LookRotation(direction, Vector3.up);
        AssertClose(direction, q * Vector3.forward);
        Assert.True(Vector3.Dot(q * Vector3.up, Vector3.up) > 0f);
        // Aiming forward leaves the roll open; a level right axis together with an upward up axis
        // settles it.
        Assert.True(Mathf.Abs(Vector3.Dot(q * Vector3.right, Vector3.up)) < 1e-4f, "right stays level");
    }

    [Fact]
    public void TransformPointAndItsInverseUnderARotatedScaledParent()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 2f, -3f);
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.transform.localScale = new Vector3(2f, 3f, 4f);
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(0f, 0f, 1f);

        // Local +Z is scaled by 4 and turned to world +X.
        AssertClose(new Vector3(14f, 2f, -3f), child.transform.position);
        AssertClose(new Vector3(14f, 2f, -3f), parent.transform.TransformPoint(new Vector3(0f, 0f, 1f)));
        Vector3 world = new(7f, -1f, 5f);
        // The parent has unequal scales as well as a turn and an offset, so the round trip holds
        // only if the inverse undoes all three in reverse order.
        AssertClose(world, parent.transform.TransformPoint(parent.transform.InverseTransformPoint(world)));
        // Directions take the rotation alone: the result has length 1 despite the scale of 4 on Z.
        AssertClose(Vector3.right, parent.transform.TransformDirection(Vector3.forward));
        AssertClose(Vector3.forward, parent.transform.InverseTransformDirection(Vector3.right));
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOnlyWhenAsked()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Quaternion.Euler(0f, 45f, 0f));
        var kept = new GameObject("kept");
        kept.transform.position = new Vector3(1f, 2f, 3f);
        kept.transform.SetParent(parent.transform, worldPositionStays: true);
        AssertClose(new Vector3(1f, 2f, 3f), kept.transform.position);

        var moved = new GameObject("moved");
        moved.transform.position = new Vector3(1f, 2f, 3f);
        moved.transform.SetParent(parent.transform, worldPositionStays: false);
        // Without worldPositionStays the old local numbers are kept and reinterpreted in the
        // parent's frame, so the object moves in the world.
        AssertClose(new Vector3(1f, 2f, 3f), moved.transform.localPosition);
        AssertClose(parent.transform.TransformPoint(new Vector3(1f, 2f, 3f)), moved.transform.position);
    }

    [Fact]
    public void MovingAParentMovesItsChildren()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(0f, 1f, 0f);
        // Reading the position before the parent moves gives any cached world pose a chance to be
        // filled; the later checks fail if such a value goes stale.
        _ = child.transform.position;
        parent.transform.position = new Vector3(0f, 0f, 5f);
        AssertClose(new Vector3(0f, 1f, 5f), child.transform.position);
        parent.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        // A roll of 90 degrees turns the child's offset (0, 1, 0) into (-1, 0, 0), to which the
        // parent's (0, 0, 5) is added.
        AssertClose(new Vector3(-1f, 0f, 5f), child.transform.position);
    }
}
