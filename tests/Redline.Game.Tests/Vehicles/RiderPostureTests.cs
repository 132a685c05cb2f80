using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Host;
using Redline.Game.Content.Bikes;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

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

    // Hanging off: the hips slide toward the inside of the bend in step with the lean, no further than the
    // full hang-off, while the boots stay on the pegs.
    [Theory]
    [InlineData(20f, -0.04f)]
    [InlineData(-20f, 0.04f)]
    [InlineData(60f, -0.08f)]
    [InlineData(0f, 0f)]
    public void TheHipsSlideTowardTheInsideOfTheBend(float lean, float slide)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (_, rider, mount) = RiderFixture.RiddenBike();
        rider.GetComponent<RiderPosture>()!.hangOff = 0.08f;
        Transform hips = rider.animator!.GetBoneTransform(HumanBone.Hips)!;
        float centred = hips.localPosition.x;
        mount.seat.parent!.localRotation = Quaternion.Euler(0f, 0f, lean);
        host.Step();
        Assert.Equal(centred + slide, hips.localPosition.x, 3);
        Transform boot = rider.animator.GetBoneTransform(HumanBone.LeftFoot)!;
        Assert.True((boot.position - rider.leftFootTarget!.transform.position).magnitude < 0.01f);
    }

    // On the same bike layout at the same speed: the sports rider folds down lowest, the cruiser rider sits
    // tallest, and the dirt rider stands up off the seat.
    [Fact]
    public void EachKindOfBikeHasItsOwnStance()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        (float helmet, float hips) Pose(BikeStyle style)
        {
            var (bike, rider, mount) = RiderFixture.RiddenBike(RiderStance.For(style));
            bike.speed = bike.topSpeed * 0.8f;
            host.Step();
            float seat = mount.seat.position.y;
            float helmet = rider.animator!.GetBoneTransform(HumanBone.Head)!.position.y - seat;
            float hips = rider.animator.GetBoneTransform(HumanBone.Hips)!.position.y - seat;
            EngineObject.DestroyImmediate(bike.gameObject);
            return (helmet, hips);
        }
        var sports = Pose(BikeStyle.Supersport);
        var naked = Pose(BikeStyle.Naked);
        var cruiser = Pose(BikeStyle.Cruiser);
        var dirt = Pose(BikeStyle.Dirt);
        Assert.True(sports.helmet < naked.helmet - 0.05f, $"sports {sports.helmet:0.00} m, naked {naked.helmet:0.00} m");
        Assert.True(naked.helmet < cruiser.helmet, $"naked {naked.helmet:0.00} m, cruiser {cruiser.helmet:0.00} m");
        Assert.True(dirt.hips > sports.hips + 0.15f, $"dirt hips {dirt.hips:0.00} m, sports {sports.hips:0.00} m");
    }
}
