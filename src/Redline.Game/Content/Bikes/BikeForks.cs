using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// The front end that turns with the bars: fork legs, yokes, axle clamps and the calipers on the front discs.
internal static class BikeForks
{
    const int Sides = 8;

    public static void Build(BikeMesh mesh, BikeForm form, ForkLook look)
    {
        var axis = form.forkAxis;
        var top = form.headPoint + axis * look.aboveHead;
        var bottomYoke = form.headPoint - axis * look.yokeBelow;
        float length = Vector3.Dot(top - form.frontAxle, axis);
        // Where the sliding tube meets the fixed one, a little under half way up.
        float joint = length * (look.upsideDown ? 0.42f : 0.55f);
        foreach (float side in new[] { -1f, 1f })
        {
            var across = Vector3.right * (side * look.spread);
            var foot = form.frontAxle + across - axis * 0.03f;
            var meet = form.frontAxle + across + axis * joint;
            var head = top + across;
            mesh.Finish(look.lower, look.chromeLower);
            Tube.Straight(mesh, foot, meet + axis * (look.upsideDown ? 0.02f : 0f), look.upsideDown ? look.thin : look.thick, Sides, caps: !look.upsideDown);
            mesh.Finish(look.upper, look.chromeUpper);
            Tube.Straight(mesh, meet - axis * (look.upsideDown ? 0f : 0.02f), head, look.upsideDown ? look.thick : look.thin, Sides, caps: true);
            // The axle clamp at the foot of the leg.
            mesh.Finish(BikePalette.Black);
            BikeShapes.Beam(mesh, foot - axis * 0.02f, foot + axis * 0.07f, Vector3.right, new Vector2(look.thick * 0.9f, look.thick * 1.25f), new Vector2(look.thick * 0.9f, look.thick));
        }
        // Top and bottom yokes across the legs.
        mesh.Finish(BikePalette.Alloy);
        foreach (var yoke in new[] { top - axis * 0.02f, bottomYoke })
            BikeShapes.Beam(mesh, yoke + Vector3.left * (look.spread + look.thick + 0.01f), yoke + Vector3.right * (look.spread + look.thick + 0.01f), Vector3.forward,
                new Vector2(0.045f, 0.016f), new Vector2(0.045f, 0.016f));
        Calipers(mesh, form.frontAxle, form.frontWheel, look.spread);
    }

    /// <summary>A caliper gripping each front disc behind the axle, fixed to the fork leg.</summary>
    public static void Calipers(BikeMesh mesh, Vector3 axle, WheelLook wheel, float spread)
    {
        mesh.Finish(BikePalette.Caliper);
        if (wheel.discs >= 1) Caliper(mesh, axle, wheel, 1f, 145f, spread);
        if (wheel.discs >= 2) Caliper(mesh, axle, wheel, -1f, 145f, spread);
    }

    /// <summary>A caliper on the disc at <paramref name="side"/>, <paramref name="degrees"/> round from ahead toward up.</summary>
    public static void Caliper(BikeMesh mesh, Vector3 axle, WheelLook wheel, float side, float degrees, float reach)
    {
        float angle = degrees * Mathf.Deg2Rad;
        var radial = new Vector3(0f, Mathf.Sin(angle), Mathf.Cos(angle));
        var tangent = new Vector3(0f, Mathf.Cos(angle), -Mathf.Sin(angle));
        float x = side * Mathf.Lerp(wheel.DiscOffset, reach, 0.5f);
        var centre = axle + Vector3.right * x + radial * (wheel.discRadius - 0.012f);
        float thick = Mathf.Max((reach - wheel.DiscOffset) * 0.5f + 0.012f, 0.016f);
        BikeShapes.Beam(mesh, centre - tangent * 0.05f, centre + tangent * 0.05f, Vector3.right, new Vector2(thick, 0.024f), new Vector2(thick, 0.02f));
    }
}
