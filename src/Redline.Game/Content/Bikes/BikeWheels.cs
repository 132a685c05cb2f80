using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// A wheel's two meshes, centred on its axle (the axis is x): the tyre with what turns with it in trim
/// colours (discs, sprocket) and the rim with its arms or spokes and hub in the rim material's colour.
/// </summary>
internal static class BikeWheels
{
    const int Segments = 18;
    const int HubSegments = 8;
    const int DiscSegments = 16;
    const int SprocketSegments = 12;

    public static Mesh Tyre(in WheelLook look)
    {
        var mesh = new BikeMesh();
        float hw = look.width * 0.5f, rb = look.rimRadius, h = look.radius - rb;
        float crown = look.knobbly ? look.radius - 0.018f : look.radius;
        // Sidewalls a shade lighter than the tread, so the tyre's round section reads.
        Vector2[] left = [new(-0.82f * hw, rb), new(-hw, rb + 0.55f * h), new(-0.62f * hw, crown - 0.1f * h)];
        Vector2[] tread = [new(-0.62f * hw, crown - 0.1f * h), new(0f, crown), new(0.62f * hw, crown - 0.1f * h)];
        Vector2[] right = [new(0.62f * hw, crown - 0.1f * h), new(hw, rb + 0.55f * h), new(0.82f * hw, rb)];
        mesh.Finish(BikePalette.Tyre * 1.35f);
        Revolve(mesh, left, Segments);
        Revolve(mesh, right, Segments);
        mesh.Finish(BikePalette.Tyre);
        Revolve(mesh, tread, Segments);
        if (look.knobbly) Knobs(mesh, look, crown);
        mesh.Finish(BikePalette.Steel);
        float offset = look.DiscOffset;
        if (look.discs >= 1) Disc(mesh, offset, look.discRadius - 0.04f, look.discRadius);
        if (look.discs >= 2) Disc(mesh, -offset, look.discRadius - 0.04f, look.discRadius);
        if (look.sprocket)
        {
            mesh.Finish(BikePalette.Satin);
            Disc(mesh, -offset - 0.006f, look.rimRadius * 0.3f, look.rimRadius * 0.5f, SprocketSegments);
        }
        return mesh.ToMesh("Tyre");
    }

    public static Mesh Rim(in WheelLook look)
    {
        var mesh = new BikeMesh();
        float rw = look.width * 0.5f * 0.82f, rb = look.rimRadius;
        // A hollow ring: drawn from the right over its inside to the left.
        Revolve(mesh, [new(rw, rb + 0.008f), new(rw, rb - 0.024f), new(-rw, rb - 0.024f), new(-rw, rb + 0.008f)], Segments);
        float hub = look.rim == RimStyle.Spoked ? rw * 0.9f : rw * 0.75f;
        mesh.Finish(BikePalette.Shade(0.85f));
        Revolve(mesh, [new(-hub, 0f), new(-hub, 0.05f), new(hub, 0.05f), new(hub, 0f)], HubSegments);
        mesh.Finish(Color.white);
        float inner = 0.045f, outer = rb - 0.03f;
        for (int i = 0; i < look.spokes; i++)
        {
            float angle = i * 2f * Mathf.PI / look.spokes;
            switch (look.rim)
            {
                case RimStyle.Cast:
                    Arm(mesh, angle, inner, angle, outer, 0.022f, 0.018f, 0.012f, 0.011f);
                    break;
                case RimStyle.SplitCast:
                    float fork = Mathf.Lerp(inner, outer, 0.5f);
                    Arm(mesh, angle, inner, angle, fork, 0.022f, 0.02f, 0.016f, 0.014f);
                    Arm(mesh, angle, fork - 0.01f, angle - 0.16f, outer, 0.014f, 0.01f, 0.01f, 0.009f);
                    Arm(mesh, angle, fork - 0.01f, angle + 0.16f, outer, 0.014f, 0.01f, 0.01f, 0.009f);
                    break;
                case RimStyle.Spoked:
                    float side = i % 2 == 0 ? 1f : -1f;
                    float lace = (i / 2) % 2 == 0 ? 0.32f : -0.32f;
                    Spoke(mesh, At(angle, inner) + Vector3.right * (side * hub * 0.9f), At(angle + lace, rb - 0.028f) + Vector3.right * (side * 0.008f));
                    break;
            }
        }
        return mesh.ToMesh("Rim");
    }

    // A wire spoke: a thin strip seen from either side of the wheel.
    static void Spoke(BikeMesh mesh, Vector3 hub, Vector3 rim)
    {
        var across = Vector3.Cross(rim - hub, Vector3.right).normalized * 0.0035f;
        foreach (var side in new[] { Vector3.right, Vector3.left })
            mesh.Quad(hub - across, hub + across, rim + across, rim - across, side);
    }

    // A tapered cast arm from one radius and angle to another.
    static void Arm(BikeMesh mesh, float fromAngle, float fromRadius, float toAngle, float toRadius, float thickStart, float wideStart, float thickEnd, float wideEnd) =>
        BikeShapes.Beam(mesh, At(fromAngle, fromRadius), At(toAngle, toRadius), Vector3.right, new Vector2(thickStart, wideStart), new Vector2(thickEnd, wideEnd), ends: false);

    // A thin disc across the wheel at x = offset: its two faces (its edge is too thin to see).
    static void Disc(BikeMesh mesh, float offset, float inner, float outer, int segments = DiscSegments)
    {
        const float half = 0.0035f;
        var centre = new Vector3(offset, 0f, 0f);
        Lathe.Revolve(mesh, centre, Vector3.right, Vector3.forward, Vector3.up, [new(-half, inner), new(-half, outer)], segments);
        Lathe.Revolve(mesh, centre, Vector3.right, Vector3.forward, Vector3.up, [new(half, outer), new(half, inner)], segments);
    }

    // Blocks on the crown, one per facet, staggered left and right like a motocross tread (their bases
    // sit in the tyre, so only the top and the four sides are drawn).
    static void Knobs(BikeMesh mesh, in WheelLook look, float crown)
    {
        float hw = look.width * 0.5f;
        float step = 2f * Mathf.PI / Segments;
        for (int s = 0; s < Segments; s++)
        {
            float a0 = (s + 0.2f) * step, a1 = (s + 0.8f) * step;
            float x0 = s % 2 == 0 ? -0.78f * hw : -0.15f * hw;
            float x1 = s % 2 == 0 ? 0.15f * hw : 0.78f * hw;
            float low = crown - 0.008f, high = look.radius;
            var b0 = At(a0, low) + Vector3.right * x0;
            var b1 = At(a0, low) + Vector3.right * x1;
            var b2 = At(a1, low) + Vector3.right * x1;
            var b3 = At(a1, low) + Vector3.right * x0;
            var t0 = At(a0 + 0.03f, high) + Vector3.right * (x0 + 0.004f);
            var t1 = At(a0 + 0.03f, high) + Vector3.right * (x1 - 0.004f);
            var t2 = At(a1 - 0.03f, high) + Vector3.right * (x1 - 0.004f);
            var t3 = At(a1 - 0.03f, high) + Vector3.right * (x0 + 0.004f);
            var middle = (b0 + b2 + t0 + t2) * 0.25f;
            Face(mesh, middle, t0, t1, t2, t3);
            Face(mesh, middle, b0, b1, t1, t0);
            Face(mesh, middle, b1, b2, t2, t1);
            Face(mesh, middle, b2, b3, t3, t2);
            Face(mesh, middle, b3, b0, t0, t3);
        }
    }

    static void Face(BikeMesh mesh, Vector3 middle, Vector3 a, Vector3 b, Vector3 c, Vector3 d) => mesh.Quad(a, b, c, d, (a + b + c + d) * 0.25f - middle);

    static void Revolve(BikeMesh mesh, ReadOnlySpan<Vector2> profile, int segments) =>
        Lathe.Revolve(mesh, Vector3.zero, Vector3.right, Vector3.forward, Vector3.up, profile, segments);

    static Vector3 At(float angle, float radius) => new(0f, Mathf.Sin(angle) * radius, Mathf.Cos(angle) * radius);
}
