/*
 * Checks the rider's inverse kinematics on a bike built by RiderFixture and advanced in a headless
 * host. Each test creates the host first, then the rider, and steps the host before reading bones
 * or IK weights, because the pose is worked out during a step. The tests change one input, such as
 * the seat's lean, the steering or the IK switch, and compare the resulting bones with the targets
 * through Bone and AssertAt.
 */
using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Host;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

public class IKRacerTests
{
    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a missing animator throws here and a
    /// missing bone throws in the caller.
    /// </summary>
    private static Transform Bone(IKRacer rider, HumanBone bone) => rider.animator!.GetBoneTransform(bone)!;

    /// <summary>
    /// Allows 0.01 units of error, since a solved limb reaches its target only approximately.
    /// </summary>
    private static void AssertAt(GameObject? target, Transform bone) =>
        Assert.True((target!.transform.position - bone.position).magnitude < 0.01f, $"{bone.name} at {bone.position}, target {target.transform.position}");

    [Fact]
    public void HandsHoldTheGripsAndBootsThePegsAsTheBikeLeans()
    {
        using var host = new HeadlessHost();
        var (_, rider, mount) = RiderFixture.RiddenBike();
        host.Step();
        AssertAt(rider.rightHandTarget, Bone(rider, HumanBone.RightHand));
        AssertAt(rider.leftHandTarget, Bone(rider, HumanBone.LeftHand));
        AssertAt(rider.rightFootTarget, Bone(rider, HumanBone.RightFoot));
        AssertAt(rider.leftFootTarget, Bone(rider, HumanBone.LeftFoot));
        Assert.True(Quaternion.Angle(mount.rightGrip.rotation, Bone(rider, HumanBone.RightHand).rotation) < 0.5f);

        // Tilting the seat's parent is expected to carry seat, grips and pegs together, so the
        // limbs must be solved again for the new target positions.
        mount.seat.parent!.localRotation = Quaternion.Euler(0f, 0f, 35f);
        host.Step();
        AssertAt(rider.rightHandTarget, Bone(rider, HumanBone.RightHand));
        AssertAt(rider.leftFootTarget, Bone(rider, HumanBone.LeftFoot));
        // Vector3.Angle is unsigned, so this proves the amount of lean, to one decimal, but not
        // its side.
        Assert.Equal(35f, Vector3.Angle(Bone(rider, HumanBone.Hips).up, Vector3.up), 1);
    }

    [Fact]
    public void TheRiderIsPinnedToTheSeatEveryFrame()
    {
        using var host = new HeadlessHost();
        var (_, rider, _) = RiderFixture.RiddenBike();
        rider.transform.localPosition += new Vector3(0.4f, -0.2f, 0.1f);
        host.Step();
        Assert.Equal(rider.seatPosition, rider.transform.localPosition);
    }

    [Fact]
    public void TheLookPointSlidesTowardTheSteeringGradually()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (bike, rider, _) = RiderFixture.RiddenBike();
        Transform look = rider.driverLookTarget!.transform;
        float start = look.localPosition.x;
        bike.steerInput = 1f;
        host.StepSeconds(0.1f);
        // Five frames have run here and fifty by the next range. Closing about 6% of the remaining
        // gap per frame fits both: 1 - 0.94^5 is 0.27 and 1 - 0.94^50 is 0.95.
        Assert.InRange(look.localPosition.x - start, 0.2f, 0.35f);
        host.StepSeconds(0.9f);
        Assert.InRange(look.localPosition.x - start, 0.94f, 0.97f);
        Assert.Equal(rider.seatPosition, rider.transform.localPosition);
        Assert.True(Vector3.Angle(Bone(rider, HumanBone.Head).forward, look.position - Bone(rider, HumanBone.Head).position) < 1f);
    }

    [Fact]
    public void SwitchingIKOffReleasesTheRightHandAndHeadAtOnceAndKeepsTheRest()
    {
        using var host = new HeadlessHost();
        var (_, rider, _) = RiderFixture.RiddenBike();
        host.Step();
        rider.enableIK = false;
        host.Step();
        Animator animator = rider.animator!;
        Assert.Equal(0f, animator.GetIKPositionWeight(IKGoal.RightHand));
        Assert.Equal(0f, animator.GetIKRotationWeight(IKGoal.RightHand));
        Assert.Equal(0f, animator.GetLookAtWeight());
        Assert.Equal(1f, animator.GetIKPositionWeight(IKGoal.LeftHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(IKGoal.LeftFoot));
        Assert.Equal(1f, animator.GetIKPositionWeight(IKGoal.RightFoot));
        AssertAt(rider.leftHandTarget, Bone(rider, HumanBone.LeftHand));
        // Zero weights alone would not show that the pose changed, so the hand must also have left
        // its target.
        Assert.True((rider.rightHandTarget!.transform.position - Bone(rider, HumanBone.RightHand).position).magnitude > 0.01f);
    }

    [Fact]
    public void FingersTakeTheReferenceHandsPoseAndAShorterReferencePosesOnlyWhatItHas()
    {
        using var host = new HeadlessHost();
        var (_, rider, _) = RiderFixture.RiddenBike();
        Transform leftRefThumb = rider.leftHandRef!.transform.GetChild(1);
        // Immediate destruction shortens the reference hand before the first step can copy a pose
        // from it.
        EngineObject.DestroyImmediate(leftRefThumb.gameObject);
        host.Step(2);
        Transform rightHand = Bone(rider, HumanBone.RightHand);
        for (int i = 0; i < rightHand.childCount; i++)
        {
            Assert.Equal(rider.rightHandRef!.transform.GetChild(i).localRotation, rightHand.GetChild(i).localRotation);
        }
        Transform leftHand = Bone(rider, HumanBone.LeftHand);
        Assert.Equal(rider.leftHandRef.transform.GetChild(0).localRotation, leftHand.GetChild(0).localRotation);
        // Fingers are paired by child index, so index 1 has no counterpart left and keeps its
        // identity rotation.
        Assert.Equal(Quaternion.identity, leftHand.GetChild(1).localRotation);
    }
}
