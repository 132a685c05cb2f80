using Redline.Engine;
using Redline.Engine.Animation;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Puts the figure's shapes on a rigged skeleton; each shape rides on its bone, so the IK pose moves it.
/// A racer in one-piece leathers: the racer's colour with side panels and limb stripes in the trim, a
/// back protector hump, shoulder cups and knee sliders, black gloves and boots, a full-face helmet.
/// </summary>
internal static class RiderFigure
{
    public static void Dress(Animator rig, RiderLook look)
    {
        Transform Bone(HumanBone bone) => rig.GetBoneTransform(bone)!;
        Transform chest = Bone(HumanBone.Chest);
        Vector3 chestOnSpine = chest.localPosition;
        Vector3 neckOnSpine = chestOnSpine + Bone(HumanBone.Neck).localPosition;

        Dressed(Bone(HumanBone.Hips), "Pelvis", look, Pelvis);
        Dressed(Bone(HumanBone.Spine), "Torso", look, skin => Torso(skin, chestOnSpine.y, neckOnSpine.y));
        Dressed(chest, "Hump", look, Hump);
        Dressed(Bone(HumanBone.Neck), "Neck", look, skin => RiderMeshes.Limb(skin, RiderMeshes.Plain(RiderPanel.Gear), Bone(HumanBone.Head).localPosition,
            [new(-0.4f, 0.05f, 0.05f), new(1.1f, 0.048f, 0.05f)], 6));
        Dressed(Bone(HumanBone.Head), "Helmet", look, RiderHelmet.Build);

        foreach (float side in new[] { -1f, 1f })
        {
            Arm(rig, side < 0f ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, side, look);
            Leg(rig, side < 0f ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg, side, look);
        }
    }

    // The seat of the suit, from where it sits on the saddle to the waist.
    private static void Pelvis(RiderSkin skin) => RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Leathers),
        [new(0f, -0.085f, -0.03f), new(0f, -0.04f, -0.02f), new(0f, 0.02f, -0.01f), new(0f, 0.09f, 0f)],
        [new(0.14f, 0.1f), new(0.17f, 0.125f), new(0.175f, 0.13f), new(0.155f, 0.115f)],
        Vector3.right, Vector3.forward, 10, squareness: 0.35f);

    // Waist to shoulders: narrow at the waist, the ribcage and chest fuller in front, square across the
    // shoulders and closing to the collar round the neck.
    private static void Torso(RiderSkin skin, float chest, float neck) => RiderMeshes.Loft(skin, UnderArmPanels(0.1f, chest + 0.14f),
        [new(0f, -0.02f, 0f), new(0f, 0.1f, 0.005f), new(0f, chest, 0.02f), new(0f, chest + 0.14f, 0.03f), new(0f, neck - 0.075f, 0.01f),
            new(0f, neck - 0.02f, 0f), new(0f, neck + 0.01f, 0f)],
        [new(0.155f, 0.11f), new(0.145f, 0.1f), new(0.17f, 0.115f), new(0.19f, 0.125f), new(0.205f, 0.11f), new(0.13f, 0.085f), new(0.065f, 0.06f)],
        Vector3.right, Vector3.forward, 10, squareness: 0.4f);

    // The aerodynamic hump down the back, rising toward the helmet.
    private static void Hump(RiderSkin skin) => RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Trim),
        [new(0f, -0.02f, -0.1f), new(0f, 0.1f, -0.12f), new(0f, 0.22f, -0.12f), new(0f, 0.3f, -0.085f)],
        [new(0.06f, 0.02f), new(0.085f, 0.05f), new(0.075f, 0.065f), new(0.035f, 0.035f)],
        Vector3.right, Vector3.forward, 6, squareness: 0.3f);

    // A panel of the trim colour down each flank under the arms, between two heights up the spine.
    private static RiderMeshes.Painter UnderArmPanels(float from, float to) => (centre, outward) =>
        MathF.Abs(outward.x) > 0.92f && centre.y > from && centre.y < to ? RiderPanel.Trim : RiderPanel.Leathers;

    // Bones of a limb follow each other in the rig: upper, lower, then the hand or foot.
    private static void Arm(Animator rig, HumanBone upperBone, float side, RiderLook look)
    {
        Transform upper = rig.GetBoneTransform(upperBone)!;
        Transform lower = rig.GetBoneTransform(upperBone + 1)!;
        Transform hand = rig.GetBoneTransform(upperBone + 2)!;
        var outside = new Vector3(side, 0f, 0f);
        Dressed(upper, "UpperArm", look, skin =>
        {
            RiderMeshes.Limb(skin, RiderMeshes.Striped(outside), lower.localPosition,
                [new(-0.12f, 0.06f, 0.06f), new(0.3f, 0.064f, 0.058f), new(0.85f, 0.05f, 0.047f), new(1.08f, 0.044f, 0.042f)], 7);
            RiderMeshes.Puck(skin, RiderPanel.Trim, new Vector3(side * 0.035f, 0.01f, 0f), new Vector3(side, 0.5f, 0f).normalized, 0.035f,
                new Vector2(0.06f, 0.065f), 7);
        });
        Dressed(lower, "Forearm", look, skin => RiderMeshes.Limb(skin, RiderMeshes.Striped(outside), hand.localPosition,
            [new(-0.1f, 0.045f, 0.042f), new(0.3f, 0.05f, 0.046f), new(0.8f, 0.039f, 0.036f)], 7));
        Dressed(hand, "Glove", look, Glove);
        Dressed(Finger(hand, "Fingers", new Vector3(0f, 0f, 0.085f)), "Fingers", look, skin => RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Gear),
            [new(0f, 0f, -0.005f), new(0f, 0f, 0.05f), new(0f, -0.004f, 0.08f)], [new(0.043f, 0.018f), new(0.04f, 0.016f), new(0.034f, 0.011f)],
            Vector3.right, Vector3.up, 6, squareness: 0.7f));
        Dressed(Finger(hand, "Thumb", new Vector3(-side * 0.045f, -0.01f, 0.015f)), "Thumb", look, skin => RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Gear),
            [new(0f, 0f, -0.01f), new(0f, 0f, 0.055f)], [new(0.016f, 0.015f), new(0.012f, 0.011f)], Vector3.right, Vector3.up, 5));
    }

    // The glove, with its gauntlet closing over the sleeve's cuff; the fingers and thumb are its children.
    private static void Glove(RiderSkin skin)
    {
        RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Gear),
            [new(0f, 0.004f, -0.11f), new(0f, 0.004f, -0.035f), new(0f, 0f, -0.02f), new(0f, 0f, 0.09f)],
            [new(0.046f, 0.044f), new(0.05f, 0.046f), new(0.047f, 0.028f), new(0.045f, 0.023f)],
            Vector3.right, Vector3.up, 8, squareness: 0.5f);
    }

    private static void Leg(Animator rig, HumanBone upperBone, float side, RiderLook look)
    {
        Transform upper = rig.GetBoneTransform(upperBone)!;
        Transform lower = rig.GetBoneTransform(upperBone + 1)!;
        Transform foot = rig.GetBoneTransform(upperBone + 2)!;
        var outside = new Vector3(side, 0f, 0f);
        Dressed(upper, "Thigh", look, skin => RiderMeshes.Limb(skin, RiderMeshes.Striped(outside), lower.localPosition,
            [new(-0.14f, 0.095f, 0.09f), new(0.2f, 0.098f, 0.092f), new(0.7f, 0.076f, 0.07f), new(1.04f, 0.062f, 0.06f)], 8));
        Vector3 toFoot = foot.localPosition;
        Dressed(lower, "Shin", look, skin =>
        {
            RiderMeshes.Limb(skin, RiderMeshes.Striped(outside), toFoot,
                [new(-0.07f, 0.062f, 0.06f), new(0.28f, 0.06f, 0.062f), new(0.52f, 0.05f, 0.05f)], 8);
            // The boot's upper, a little wider than the suit's leg it closes over.
            RiderMeshes.Limb(skin, RiderMeshes.Plain(RiderPanel.Gear), toFoot,
                [new(0.46f, 0.058f, 0.058f), new(0.8f, 0.052f, 0.054f), new(1.02f, 0.05f, 0.056f)], 8);
            RiderMeshes.Puck(skin, RiderPanel.Trim, new Vector3(side * 0.045f, 0f, 0.02f), outside, 0.025f, new Vector2(0.04f, 0.05f), 6);
        });
        // Heel to toe; the sole rests on the peg, 0.1 m under the ankle.
        Dressed(foot, "Boot", look, skin => RiderMeshes.Loft(skin, RiderMeshes.Plain(RiderPanel.Gear),
            [new(0f, -0.03f, -0.08f), new(0f, -0.03f, 0f), new(0f, -0.055f, 0.09f), new(0f, -0.072f, 0.165f)],
            [new(0.044f, 0.07f), new(0.048f, 0.07f), new(0.045f, 0.045f), new(0.034f, 0.028f)],
            Vector3.right, Vector3.up, 8, squareness: 0.5f));
    }

    private static Transform Finger(Transform hand, string name, Vector3 localPosition)
    {
        var finger = new GameObject(name, hand).transform;
        finger.localPosition = localPosition;
        return finger;
    }

    private static void Dressed(Transform bone, string name, RiderLook look, Action<RiderSkin> shape)
    {
        var skin = new RiderSkin();
        shape(skin);
        skin.Attach(bone, name, look);
    }
}
