using Redline.Engine;
using Redline.Engine.Animation;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>Puts the figure's shapes on a rigged skeleton; each shape rides on its bone, so the IK pose moves it.</summary>
internal static class RiderFigure
{
    private static readonly Vector3 HelmetCentre = new(0f, 0.09f, 0.01f);
    private static readonly Vector3 HelmetRadii = new(0.135f, 0.145f, 0.16f);

    public static void Dress(Animator rig, RiderLook look)
    {
        Transform Bone(HumanBone bone) => rig.GetBoneTransform(bone)!;

        Skin(Bone(HumanBone.Hips), RiderMeshes.TaperedBox("Pelvis", new Vector3(0f, 0.02f, -0.02f), 0.16f,
            new Vector2(0.17f, 0.13f), new Vector2(0.16f, 0.12f)), look.leathers);
        Skin(Bone(HumanBone.Spine), RiderMeshes.Segment("Abdomen", Bone(HumanBone.Chest).localPosition,
            new Vector2(0.16f, 0.11f), new Vector2(0.19f, 0.125f), sides: 8), look.leathers);
        Transform chest = Bone(HumanBone.Chest);
        Skin(chest, RiderMeshes.Segment("Chest", Bone(HumanBone.Neck).localPosition,
            new Vector2(0.19f, 0.125f), new Vector2(0.2f, 0.11f), sides: 8), look.leathers);
        Part(chest, "Hump", RiderMeshes.TaperedBox("Hump", new Vector3(0f, 0.14f, -0.11f), 0.22f, new Vector2(0.08f, 0.05f), new Vector2(0.06f, 0.04f)), look.trim);
        Skin(Bone(HumanBone.Neck), RiderMeshes.Segment("Neck", Bone(HumanBone.Head).localPosition,
            new Vector2(0.055f, 0.055f), new Vector2(0.055f, 0.055f)), look.gear);
        Helmet(Bone(HumanBone.Head), look);

        Arm(rig, HumanBone.LeftUpperArm, -1f, look);
        Arm(rig, HumanBone.RightUpperArm, 1f, look);
        Leg(rig, HumanBone.LeftUpperLeg, -1f, look);
        Leg(rig, HumanBone.RightUpperLeg, 1f, look);
    }

    private static void Helmet(Transform head, RiderLook look)
    {
        Skin(head, RiderMeshes.Ellipsoid("Helmet", HelmetCentre, HelmetRadii, 10, 6), look.leathers);
        Part(head, "Visor", RiderMeshes.Ellipsoid("Visor", HelmetCentre, HelmetRadii * 1.04f, 6, 2,
            yawFrom: -62f, yawTo: 62f, pitchFrom: -8f, pitchTo: 26f), look.visor);
        Part(head, "HelmetStripe", RiderMeshes.Ellipsoid("HelmetStripe", HelmetCentre, HelmetRadii * 1.015f, 2, 4,
            yawFrom: -150f, yawTo: 150f, pitchFrom: 35f, pitchTo: 75f), look.trim);
    }

    // Bones of a limb follow each other in the rig: upper, lower, then the hand or foot.
    private static void Arm(Animator rig, HumanBone upperBone, float side, RiderLook look)
    {
        Transform upper = rig.GetBoneTransform(upperBone)!;
        Transform lower = rig.GetBoneTransform(upperBone + 1)!;
        Transform hand = rig.GetBoneTransform(upperBone + 2)!;
        Skin(upper, RiderMeshes.Segment("UpperArm", lower.localPosition, new Vector2(0.066f, 0.06f), new Vector2(0.055f, 0.05f)), look.leathers);
        Part(upper, "ShoulderArmour", RiderMeshes.Ellipsoid("ShoulderArmour", Vector3.zero, new Vector3(0.075f, 0.07f, 0.08f), 6, 4), look.trim);
        Skin(lower, RiderMeshes.Segment("Forearm", hand.localPosition, new Vector2(0.055f, 0.05f), new Vector2(0.045f, 0.042f)), look.leathers);
        Skin(hand, RiderMeshes.Boxes("Glove",
            (new Vector3(-0.045f, -0.022f, -0.02f), new Vector3(0.045f, 0.022f, 0.085f)),
            (new Vector3(-0.048f, -0.03f, -0.07f), new Vector3(0.048f, 0.03f, -0.01f))), look.gear);
        Transform fingers = Part(hand, "Fingers", RiderMeshes.Box("Fingers", new Vector3(-0.042f, -0.017f, 0f), new Vector3(0.042f, 0.017f, 0.08f)), look.gear);
        fingers.localPosition = new Vector3(0f, 0f, 0.085f);
        Transform thumb = Part(hand, "Thumb", RiderMeshes.Box("Thumb", new Vector3(-0.014f, -0.014f, 0f), new Vector3(0.014f, 0.014f, 0.055f)), look.gear);
        thumb.localPosition = new Vector3(-side * 0.045f, -0.01f, 0.015f);
    }

    private static void Leg(Animator rig, HumanBone upperBone, float side, RiderLook look)
    {
        Transform upper = rig.GetBoneTransform(upperBone)!;
        Transform lower = rig.GetBoneTransform(upperBone + 1)!;
        Transform foot = rig.GetBoneTransform(upperBone + 2)!;
        Skin(upper, RiderMeshes.Segment("Thigh", lower.localPosition, new Vector2(0.1f, 0.095f), new Vector2(0.072f, 0.068f)), look.leathers);
        Vector3 toFoot = foot.localPosition;
        Skin(lower, RiderMeshes.Segment("Shin", toFoot, new Vector2(0.066f, 0.06f), new Vector2(0.055f, 0.05f)), look.leathers);
        Part(lower, "KneeSlider", RiderMeshes.Box("KneeSlider",
            new Vector3(Mathf.Min(side * 0.045f, side * 0.08f), -0.045f, -0.03f),
            new Vector3(Mathf.Max(side * 0.045f, side * 0.08f), 0.045f, 0.07f)), look.trim);
        Transform bootTop = Part(lower, "BootTop", RiderMeshes.Segment("BootTop", toFoot * 0.45f,
            new Vector2(0.062f, 0.058f), new Vector2(0.058f, 0.055f), overlap: 0.01f), look.gear);
        bootTop.localPosition = toFoot * 0.55f;
        Skin(foot, RiderMeshes.Boxes("Boot",
            (new Vector3(-0.045f, -0.085f, -0.07f), new Vector3(0.045f, 0.035f, 0.16f)),
            (new Vector3(-0.048f, -0.1f, -0.075f), new Vector3(0.048f, -0.085f, 0.17f))), look.gear);
    }

    private static void Skin(Transform bone, Mesh mesh, Material material)
    {
        bone.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        bone.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    private static Transform Part(Transform bone, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, bone).transform;
        Skin(part, mesh, material);
        return part;
    }
}
