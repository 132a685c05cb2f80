using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Rendering;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Builds the rider: a jointed low-poly figure in leathers, helmet and visor, gloves and boots, rigged for
/// the animator, with its hands and boots held on the bike's grips and pegs by <see cref="IKRacer"/> and
/// its head turned toward a look point ahead. The figure sits beside the seat under the same parent, so
/// it leans with whatever leans the seat. Frame of the figure: +Z forward, +Y up, +X right; metres.
/// </summary>
public static class RiderBuilder
{
    private const float UpperArm = 0.30f;
    private const float LowerArm = 0.28f;
    private const float Thigh = 0.44f;
    private const float Shin = 0.45f;
    private const float ShoulderHalfWidth = 0.2f;
    private const float HipHalfWidth = 0.12f;
    /// The grips' distance from the shoulders at rest, as a share of the arm's length: elbows a little bent.
    private const float RestReach = 0.78f;
    /// Share of the torso's forward pitch the neck takes back.
    private const float NeckUpright = 0.45f;
    private static readonly Vector3 HipsAboveSeat = new(0f, 0.09f, -0.02f);
    private static readonly Vector3 SpineAboveHips = new(0f, 0.06f, 0f);
    private static readonly Vector3 ChestAboveSpine = new(0f, 0.26f, 0f);
    private static readonly Vector3 ShouldersOnChest = new(0f, 0.22f, 0f);
    private static readonly Vector3 NeckOnChest = new(0f, 0.27f, 0f);
    private static readonly Vector3 HeadOnNeck = new(0f, 0.09f, 0f);
    /// Where the wrist sits relative to a grip so the glove wraps the bar.
    private static readonly Vector3 WristFromGrip = new(0f, 0.03f, -0.08f);
    /// Where the ankle sits relative to a peg so the ball of the boot rests on it.
    private static readonly Vector3 AnkleFromPeg = new(0f, 0.1f, -0.1f);
    private static readonly Vector3 LookAhead = new(0f, 0.9f, 12f);
    /// Finger and thumb curl of a hand round a grip (rotations of the reference hands' joints).
    private const float FingerCurl = 80f;
    private const float ThumbCurl = 35f;

    /// <param name="stance">How the rider sits this bike; without one, seated with the posture's own numbers.</param>
    public static GameObject Build(RiderMount mount, Color leathersColor, RiderStance? stance = null)
    {
        Vector3 hipsAboveSeat = HipsAboveSeat + (stance?.hipsRaise ?? Vector3.zero);
        Transform seat = mount.seat;
        var root = new GameObject("Rider", seat.parent);
        root.transform.SetLocalPositionAndRotation(seat.localPosition, seat.localRotation);
        var look = new RiderLook(leathersColor);

        var goals = new LimbGoals(
            Target("LeftHandTarget", mount.leftGrip, WristFromGrip),
            Target("RightHandTarget", mount.rightGrip, WristFromGrip),
            Target("LeftFootTarget", mount.leftPeg, AnkleFromPeg),
            Target("RightFootTarget", mount.rightPeg, AnkleFromPeg));

        var animator = root.AddComponent<Animator>();
        Transform hips = Bone(animator, HumanBone.Hips, "Hips", root.transform, hipsAboveSeat);
        Transform spine = Bone(animator, HumanBone.Spine, "Spine", hips, SpineAboveHips);
        spine.localRotation = Quaternion.Euler(TorsoPitch(root.transform, goals, hipsAboveSeat, stance?.reach ?? RestReach), 0f, 0f);
        Transform chest = Bone(animator, HumanBone.Chest, "Chest", spine, ChestAboveSpine);
        Transform neck = Bone(animator, HumanBone.Neck, "Neck", chest, NeckOnChest);
        // The neck takes back only part of the torso's pitch, so a folded rider's helmet sits low and ahead
        // of the shoulders; the look-at then turns the head itself up to the road.
        neck.localRotation = Quaternion.Slerp(Quaternion.identity, Quaternion.Inverse(spine.localRotation), NeckUpright);
        Transform head = Bone(animator, HumanBone.Head, "Head", neck, HeadOnNeck);

        Arm(animator, root.transform, chest, -1f, goals.leftHand.transform.position);
        Arm(animator, root.transform, chest, 1f, goals.rightHand.transform.position);
        Leg(animator, root.transform, hips, -1f, goals.leftFoot.transform.position);
        Leg(animator, root.transform, hips, 1f, goals.rightFoot.transform.position);

        RiderFigure.Dress(animator, look);

        var lookTarget = new GameObject("DriverLookTarget", root.transform);
        lookTarget.transform.localPosition = LookAhead;

        var ik = root.AddComponent<IKRacer>();
        ik.seatPosition = root.transform.localPosition;
        ik.leftHandTarget = goals.leftHand;
        ik.rightHandTarget = goals.rightHand;
        ik.leftFootTarget = goals.leftFoot;
        ik.rightFootTarget = goals.rightFoot;
        ik.driverLookTarget = lookTarget;
        ik.leftHandRef = ReferenceHand("LeftHandRef", root.transform, animator.GetBoneTransform(HumanBone.LeftHand)!, -1f);
        ik.rightHandRef = ReferenceHand("RightHandRef", root.transform, animator.GetBoneTransform(HumanBone.RightHand)!, 1f);

        var posture = root.AddComponent<RiderPosture>();
        if (stance is { } sits)
        {
            posture.tuckAtTopSpeed = sits.tuckAtTopSpeed;
            posture.tuckFullAt = sits.tuckFullAt;
            posture.leanShare = sits.leanShare;
            posture.hangOff = sits.hangOff;
        }

        var outfit = root.AddComponent<RiderOutfit>();
        outfit.leathers = look.leathers;
        outfit.trim = look.trim;
        return root;
    }

    private readonly record struct LimbGoals(GameObject leftHand, GameObject rightHand, GameObject leftFoot, GameObject rightFoot);

    private static GameObject Target(string name, Transform point, Vector3 offset)
    {
        var target = new GameObject(name, point);
        target.transform.localPosition = offset;
        return target;
    }

    private static Transform Bone(Animator animator, HumanBone role, string name, Transform parent, Vector3 localPosition)
    {
        var bone = new GameObject(name, parent).transform;
        bone.localPosition = localPosition;
        animator.SetBoneTransform(role, bone);
        return bone;
    }

    // Leans the torso forward until the shoulders sit a comfortable reach from the grips: tucked on a sports
    // bike with low bars, upright (or leaning back) on a cruiser with high, near ones.
    private static float TorsoPitch(Transform root, LimbGoals goals, Vector3 hipsAboveSeat, float reachShare)
    {
        Vector3 left = root.InverseTransformPoint(goals.leftHand.transform.position);
        Vector3 right = root.InverseTransformPoint(goals.rightHand.transform.position);
        float reach = reachShare * (UpperArm + LowerArm);
        float best = 0f, bestError = float.MaxValue;
        for (float pitch = -10f; pitch <= 75f; pitch += 1f)
        {
            Quaternion lean = Quaternion.Euler(pitch, 0f, 0f);
            Vector3 shoulders = hipsAboveSeat + SpineAboveHips + lean * (ChestAboveSpine + ShouldersOnChest);
            float error = MathF.Abs((shoulders + lean * new Vector3(-ShoulderHalfWidth, 0f, 0f) - left).magnitude - reach)
                + MathF.Abs((shoulders + lean * new Vector3(ShoulderHalfWidth, 0f, 0f) - right).magnitude - reach);
            if (error < bestError) (best, bestError) = (pitch, error);
        }
        return best;
    }

    // Rest pose of an arm: reaching for the wrist goal, the elbow bent out and down, as the solver keeps it.
    private static void Arm(Animator animator, Transform frame, Transform chest, float side, Vector3 wristGoal)
    {
        bool right = side > 0f;
        Transform upper = Bone(animator, right ? HumanBone.RightUpperArm : HumanBone.LeftUpperArm, right ? "RightUpperArm" : "LeftUpperArm",
            chest, ShouldersOnChest + new Vector3(side * ShoulderHalfWidth, 0f, 0f));
        Transform lower = Bone(animator, right ? HumanBone.RightLowerArm : HumanBone.LeftLowerArm, right ? "RightLowerArm" : "LeftLowerArm",
            upper, Vector3.zero);
        Transform hand = Bone(animator, right ? HumanBone.RightHand : HumanBone.LeftHand, right ? "RightHand" : "LeftHand", lower, Vector3.zero);
        Vector3 outAndDown = frame.TransformDirection(new Vector3(side * 0.35f, -1f, 0f));
        PlaceBend(upper, lower, hand, wristGoal, outAndDown, UpperArm, LowerArm, 30f);
    }

    // Rest pose of a leg: toward the ankle goal with the knee forward, up and a little out.
    private static void Leg(Animator animator, Transform frame, Transform hips, float side, Vector3 ankleGoal)
    {
        bool right = side > 0f;
        Transform upper = Bone(animator, right ? HumanBone.RightUpperLeg : HumanBone.LeftUpperLeg, right ? "RightUpperLeg" : "LeftUpperLeg",
            hips, new Vector3(side * HipHalfWidth, 0f, 0f));
        Transform lower = Bone(animator, right ? HumanBone.RightLowerLeg : HumanBone.LeftLowerLeg, right ? "RightLowerLeg" : "LeftLowerLeg",
            upper, Vector3.zero);
        Transform foot = Bone(animator, right ? HumanBone.RightFoot : HumanBone.LeftFoot, right ? "RightFoot" : "LeftFoot", lower, Vector3.zero);
        Vector3 forwardUpOut = frame.TransformDirection(new Vector3(side * 0.35f, 0.3f, 1f));
        PlaceBend(upper, lower, foot, ankleGoal, forwardUpOut, Thigh, Shin, 35f);
    }

    private static void PlaceBend(Transform upper, Transform lower, Transform end, Vector3 goal, Vector3 bendSide,
        float upperLength, float lowerLength, float bendDegrees)
    {
        Vector3 toGoal = (goal - upper.position).normalized;
        Vector3 bend = Vector3.ProjectOnPlane(bendSide, toGoal).normalized;
        float angle = bendDegrees * Mathf.Deg2Rad;
        lower.position = upper.position + (toGoal * MathF.Cos(angle) + bend * MathF.Sin(angle)) * upperLength;
        end.position = lower.position + (goal - lower.position).normalized * lowerLength;
    }

    // A hidden copy of the glove's joints, curled as round a grip; the rider's fingers copy its pose.
    private static GameObject ReferenceHand(string name, Transform parent, Transform hand, float side)
    {
        var reference = new GameObject(name, parent);
        reference.SetActive(false);
        for (int i = 0; i < hand.childCount; i++)
        {
            Transform joint = hand.GetChild(i);
            var copy = new GameObject(joint.name, reference.transform).transform;
            copy.localPosition = joint.localPosition;
            copy.localRotation = joint.name.EndsWith("Thumb", StringComparison.Ordinal)
                ? Quaternion.Euler(ThumbCurl, -side * 20f, 0f)
                : Quaternion.Euler(FingerCurl, 0f, 0f);
        }
        return reference;
    }
}
