using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// <summary>
/// The grip a ground gives a tyre, from its physic material's friction against asphalt's (0.9 and up
/// grips fully; grass at 0.45 gives half): bikes slide on grass and dirt. Off-road skill (0..1) is the
/// share of that loss a bike's tyres make up.
/// </summary>
public static class SurfaceGrip
{
    public const float RoadFriction = 0.9f;
    const float LeastGrip = 0.25f;

    public static float Of(Collider? ground, float offRoadSkill)
    {
        var material = ground?.sharedMaterial;
        if (material == null) return 1f;
        float grip = Mathf.Clamp(material.dynamicFriction / RoadFriction, LeastGrip, 1f);
        return Mathf.Lerp(grip, 1f, offRoadSkill);
    }

    /// The wheel's friction curves at the given stiffness.
    public static void SetStiffness(WheelCollider wheel, float forward, float sideways)
    {
        var f = wheel.forwardFriction;
        f.stiffness = forward;
        wheel.forwardFriction = f;
        var s = wheel.sidewaysFriction;
        s.stiffness = sideways;
        wheel.sidewaysFriction = s;
    }
}
