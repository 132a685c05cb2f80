using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Vehicles;

public class RiderPostureTests
{
    // The spine's roll (its right axis lifted out of the chassis' level) and pitch (its forward axis dipped), in the chassis' frame.
    private static (float roll, float pitch) SpineAgainstChassis(Transform spine, Transform chassis)
    {
        Vector3 right = chassis.InverseTransformDirection(spine.right);
        Vector3 forward = chassis.InverseTransformDirection(spine.forward);
        return (Mathf.Asin(right.y) * Mathf.Rad2Deg, -Mathf.Asin(forward.y) * Mathf.Rad2Deg);
    }

    [Fact]
    public void TheUpperBodyLeansFurtherIntoTheBendAndTucksWithSpeedWhileTheHandsKeepTheGrips()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (bike, rider, mount) = RiderFixture.RiddenBike();
        Transform chassis = mount.seat.parent!;
        Transform spine = rider.animator!.GetBoneTransform(HumanBone.Spine)!;
        host.Step();
        var (restRoll, restPitch) = SpineAgainstChassis(spine, chassis);
        Assert.Equal(0f, restRoll, 1);

        bike.speed = 150f;
        host.Step();
        Assert.InRange(SpineAgainstChassis(spine, chassis).pitch, restPitch + 11.5f, restPitch + 12.5f);

        bike.speed = 0f;
        chassis.localRotation = Quaternion.Euler(0f, 0f, 30f);
        host.Step();
        Assert.InRange(SpineAgainstChassis(spine, chassis).roll, 30f * 0.35f - 0.5f, 30f * 0.35f + 0.5f);
        Transform hand = rider.animator.GetBoneTransform(HumanBone.RightHand)!;
        Assert.True((hand.position - rider.rightHandTarget!.transform.position).magnitude < 0.01f);
    }
}
