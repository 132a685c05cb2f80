/*
 * Checks how Animator applies hand goals, weights and look-at targets to a small rig, by stepping
 * a headless host and measuring the bones. Each test makes its host first, then builds the rig
 * with Rig, sets goals directly or through a GoalSetter on the same object, and steps. The
 * expected positions rest on the rig's sizes: the shoulder is at (0.3, 0, 0) and the arm is 0.6
 * long, so a change to Rig changes the numbers in the tests.
 */
using Redline.Engine.Animation;
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Sets the right hand's goal from inside the IK callback and counts the calls. It must sit on
    /// the Animator's own object, since it finds it with GetComponent.
    /// </summary>
    private sealed class GoalSetter : Behaviour, IAnimatorIK
    {
        public Vector3 handGoal;
        public float handWeight = 1f;
        public int calls;

        public void OnAnimatorIK(int layerIndex)
        {
            calls++;
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(IKGoal.RightHand, handGoal);
            animator.SetIKPositionWeight(IKGoal.RightHand, handWeight);
        }
    }

    // A torso with a head on top and a right arm reaching forward (+Z) from the shoulder.
    private static Animator Rig()
    {
        // The root and chest stay at the origin unturned, so local offsets add up to world
        // positions: the hand rests at 0.3 + 0.3 = 0.6 along Z, at (0.3, 0, 0.6), with the arm
        // fully straight.
        var root = new GameObject("rider");
        var chest = new GameObject("chest", root.transform).transform;
        var head = new GameObject("head", chest).transform;
        head.localPosition = new Vector3(0f, 0.5f, 0f);
        var upperArm = new GameObject("upperArm", chest).transform;
        upperArm.localPosition = new Vector3(0.3f, 0f, 0f);
        var lowerArm = new GameObject("lowerArm", upperArm).transform;
        lowerArm.localPosition = new Vector3(0f, 0f, 0.3f);
        var hand = new GameObject("hand", lowerArm).transform;
        hand.localPosition = new Vector3(0f, 0f, 0.3f);
        var animator = root.AddComponent<Animator>();
        animator.SetBoneTransform(HumanBone.Chest, chest);
        animator.SetBoneTransform(HumanBone.Head, head);
        animator.SetBoneTransform(HumanBone.RightUpperArm, upperArm);
        animator.SetBoneTransform(HumanBone.RightLowerArm, lowerArm);
        animator.SetBoneTransform(HumanBone.RightHand, hand);
        return animator;
    }

    private static Transform Bone(Animator a, HumanBone bone) => a.GetBoneTransform(bone)!;

    [Fact]
    public void GoalsSetInTheIKPassAreSolvedInTheSameLateUpdate()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        var setter = animator.gameObject.AddComponent<GoalSetter>();
        // The goal is (0.2, -0.2, 0.35) from the shoulder, 0.45 away, so the 0.6 arm can reach it
        // exactly.
        setter.handGoal = new Vector3(0.5f, -0.2f, 0.35f);
        host.Step();
        // One step must make one callback, and the hand is already at the goal after it, so the
        // goal was not held over to a later frame.
        Assert.Equal(1, setter.calls);
        Assert.True((Bone(animator, HumanBone.RightHand).position - setter.handGoal).magnitude < 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void APositionWeightAimsThatShareOfTheWayFromThePoseToTheGoal(float weight)
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        var setter = animator.gameObject.AddComponent<GoalSetter>();
        // This is the hand's rest position from Rig. At weight 0.25 the hand should be a quarter
        // of the way to the goal, at (0.3, -0.1, 0.525).
        var posed = new Vector3(0.3f, 0f, 0.6f);
        setter.handGoal = new Vector3(0.3f, -0.4f, 0.3f);
        setter.handWeight = weight;
        host.Step();
        Vector3 expected = Vector3.Lerp(posed, setter.handGoal, weight);
        Assert.True((Bone(animator, HumanBone.RightHand).position - expected).magnitude < 1e-3f);
    }

    [Fact]
    public void EveryFrameStartsFromTheRestPoseSoDroppingTheWeightReleasesTheLimb()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        var setter = animator.gameObject.AddComponent<GoalSetter>();
        setter.handGoal = new Vector3(0.6f, 0f, 0.2f);
        // Several solved frames come first, so a pose that built up from frame to frame would
        // still show after the weight drops to 0.
        host.Step(3);
        setter.handWeight = 0f;
        host.Step();
        Assert.True((Bone(animator, HumanBone.RightHand).position - new Vector3(0.3f, 0f, 0.6f)).magnitude < 1e-4f);
    }

    [Fact]
    public void WeightsPersistWithoutAHandlerAndADisabledHandlerIsNotCalled()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        var setter = animator.gameObject.AddComponent<GoalSetter>();
        setter.handGoal = new Vector3(0.5f, -0.2f, 0.35f);
        host.Step();
        // Disabling the setter stops the callback, so the count stays at 1 over two more frames,
        // while the animator keeps the goal and weight it was last given.
        setter.enabled = false;
        host.Step(2);
        Assert.Equal(1, setter.calls);
        Assert.Equal(1f, animator.GetIKPositionWeight(IKGoal.RightHand));
        Assert.True((Bone(animator, HumanBone.RightHand).position - setter.handGoal).magnitude < 1e-3f);
    }

    [Fact]
    public void ARotationGoalTurnsTheHandByItsWeight()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        var grip = Quaternion.Euler(0f, 0f, 90f);
        animator.SetIKRotation(IKGoal.RightHand, grip);
        animator.SetIKRotationWeight(IKGoal.RightHand, 0.5f);
        host.Step();
        // The hand starts 90 degrees from the grip, so half weight leaves 45 degrees between them.
        Assert.Equal(45f, Quaternion.Angle(Bone(animator, HumanBone.RightHand).rotation, grip), 1);
    }

    [Fact]
    public void LookAtTurnsTheHeadTowardThePointUpToTheClampAngle()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        Transform head = Bone(animator, HumanBone.Head);
        animator.SetLookAtWeight(1f);
        // The offset is level with the head, so the target lies 45 degrees to the side and the
        // head needs only a turn about Y.
        animator.SetLookAtPosition(head.position + new Vector3(1f, 0f, 1f));
        host.Step();
        Assert.Equal(0f, Vector3.Angle(head.forward, new Vector3(1f, 0f, 1f)), 1);

        // A point straight behind asks for 180 degrees, so the head must stop at the clamp angle.
        animator.SetLookAtPosition(head.position + new Vector3(0f, 0f, -1f));
        host.Step();
        Assert.Equal(animator.lookAtClampAngle, Vector3.Angle(head.forward, Vector3.forward), 1);
    }

    [Fact]
    public void TheBodyTakesItsShareOfTheLookBeforeTheHead()
    {
        using var host = new HeadlessHost();
        var animator = Rig();
        Transform head = Bone(animator, HumanBone.Head);
        Transform chest = Bone(animator, HumanBone.Chest);
        animator.SetLookAtWeight(1f, bodyWeight: 0.5f);
        var target = new Vector3(10f, 0f, 10f);
        animator.SetLookAtPosition(target);
        host.Step();
        // The target is 45 degrees to the side and the body's share is 0.5, so the chest turns
        // about 22.5 degrees.
        Assert.InRange(Vector3.Angle(chest.forward, Vector3.forward), 22f, 23f);
        // The head makes up what the chest left. The direction is taken from the head itself,
        // which is 0.5 above the chest and so looks slightly down at the target.
        Assert.True(Vector3.Angle(head.forward, target - head.position) < 1f);
    }
}
