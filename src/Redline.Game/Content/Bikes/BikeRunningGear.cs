using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// The rear end and the bits every bike has: swingarm, chain or belt, shock, rear caliper, pegs, tail lamp, plate and indicators.
internal static class BikeRunningGear
{
    /// <summary>A swingarm leg on each side from the pivot to the axle, <paramref name="pivotDepth"/> deep at the pivot tapering to <paramref name="axleDepth"/>, with a brace across ahead of the tyre.</summary>
    public static void Swingarm(BikeMesh mesh, BikeForm form, float across, float pivotDepth, float axleDepth, float thickness, Color colour, float droop = 0f)
    {
        var pivot = new Vector2(form.swingarmPivot.z, form.swingarmPivot.y);
        var axle = new Vector2(form.rearAxle.z, form.rearAxle.y);
        var mid = Vector2.Lerp(pivot, axle, 0.5f) + new Vector2(0f, -droop);
        mesh.Finish(colour);
        foreach (float side in new[] { -1f, 1f })
            Extrusion.Slab(mesh, SketchPlane.Side(side * across), [
                pivot + new Vector2(0.05f, pivotDepth * 0.5f), mid + new Vector2(0f, (pivotDepth + axleDepth) * 0.27f), axle + new Vector2(-0.04f, axleDepth * 0.5f),
                axle + new Vector2(-0.04f, -axleDepth * 0.5f), mid + new Vector2(0f, -(pivotDepth + axleDepth) * 0.25f), pivot + new Vector2(0.05f, -pivotDepth * 0.5f),
            ], thickness, thickness * 0.5f);
        var brace = Vector3.Lerp(form.swingarmPivot, form.rearAxle, 0.3f);
        BikeShapes.Beam(mesh, brace + Vector3.left * across, brace + Vector3.right * across, Vector3.forward, new Vector2(0.025f, pivotDepth * 0.3f), new Vector2(0.025f, pivotDepth * 0.3f));
        // The axle's adjuster blocks.
        mesh.Finish(BikePalette.Alloy);
        foreach (float side in new[] { -1f, 1f })
            BikeShapes.Box(mesh, form.rearAxle + Vector3.right * (side * (across + thickness + 0.004f)), new Vector3(0.012f, axleDepth * 0.7f, 0.05f));
    }

    /// <summary>The final drive on the left: a run above and below between the gearbox sprocket and the wheel's sprocket.</summary>
    public static void Chain(BikeMesh mesh, Vector3 front, float frontRadius, Vector3 rear, float rearRadius, float x, bool belt = false)
    {
        mesh.Finish(belt ? BikePalette.Black : BikePalette.Chain);
        front.x = rear.x = x;
        float h = belt ? 0.016f : 0.007f, w = belt ? 0.012f : 0.008f;
        var run = (rear - front).normalized;
        var normal = new Vector3(0f, run.z, -run.y);
        if (normal.y < 0f) normal = -normal;
        float sin = (rearRadius - frontRadius) / (rear - front).magnitude;
        float cos = Mathf.Sqrt(1f - sin * sin);
        var topNormal = normal * cos - run * sin;
        var bottomNormal = new Vector3(0f, -normal.y, -normal.z) * cos - run * sin;
        foreach (var n in new[] { topNormal, bottomNormal })
            BikeShapes.Beam(mesh, front + n * frontRadius, rear + n * rearRadius, Vector3.right, new Vector2(w, h), new Vector2(w, h), ends: false);
        mesh.Finish(BikePalette.Satin);
        Lathe.Revolve(mesh, front, Vector3.right, Vector3.forward, Vector3.up, [new(-0.008f, 0f), new(-0.008f, frontRadius), new(0.008f, frontRadius), new(0.008f, 0f)], 8);
    }

    /// <summary>A coil-over shock between two points: the damper body and its spring in <paramref name="spring"/>.</summary>
    public static void Shock(BikeMesh mesh, Vector3 bottom, Vector3 top, Color spring, float radius = 0.032f, bool chrome = false, int coils = 3)
    {
        mesh.Finish(BikePalette.Satin);
        Tube.Straight(mesh, bottom, top, radius * 0.5f, 6);
        mesh.Finish(spring, chrome);
        var axis = (top - bottom).normalized;
        var length = (top - bottom).magnitude;
        for (int i = 0; i < coils; i++)
        {
            var centre = bottom + axis * (length * (0.2f + 0.6f * (i + 0.5f) / coils));
            Tube.Straight(mesh, centre - axis * (length * 0.07f), centre + axis * (length * 0.07f), radius, 6, caps: true, phaseDegrees: 30f);
        }
    }

    /// <summary>A rear caliper on the right disc, fixed to the swingarm.</summary>
    public static void RearCaliper(BikeMesh mesh, BikeForm form, float reach) =>
        BikeForks.Caliper(mesh.Finish(BikePalette.Caliper), form.rearAxle, form.rearWheel, 1f, -35f, reach);

    /// <summary>Foot pegs on hangers: each peg sticks out from a plate fixed at <paramref name="hanger"/> (right side; mirrored), with the brake or gear lever ahead of it.</summary>
    public static void Pegs(BikeMesh mesh, BikeForm form, Vector3 hanger, Color plate)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var peg = BikeCockpit.Side(form.peg, side);
            var top = BikeCockpit.Side(hanger, side);
            float inner = side * (Mathf.Abs(peg.x) - 0.035f);
            mesh.Finish(plate);
            BikeShapes.Beam(mesh, top, new Vector3(inner, peg.y - 0.02f, peg.z - 0.01f), Vector3.right, new Vector2(0.008f, 0.028f), new Vector2(0.008f, 0.02f));
            mesh.Finish(BikePalette.Alloy);
            Tube.Straight(mesh, new Vector3(inner, peg.y, peg.z), new Vector3(side * (Mathf.Abs(peg.x) + 0.05f), peg.y, peg.z), 0.011f, 6, caps: true);
            mesh.Finish(BikePalette.Black);
            Tube.Straight(mesh, new Vector3(inner + side * 0.012f, peg.y - 0.004f, peg.z + 0.01f), new Vector3(side * (Mathf.Abs(peg.x) + 0.005f), peg.y + 0.02f, peg.z + 0.16f), 0.006f, 4);
        }
    }

    /// <summary>A tail lamp facing back: a red lens in a black surround, <paramref name="size"/> across and high.</summary>
    public static void TailLamp(BikeMesh mesh, Vector3 centre, Vector2 size)
    {
        mesh.Finish(BikePalette.Black);
        BikeShapes.Beam(mesh, centre + Vector3.forward * 0.04f, centre, Vector3.right, size * 0.5f + new Vector2(0.008f, 0.008f), size * 0.5f + new Vector2(0.008f, 0.008f));
        mesh.Finish(BikePalette.TailLamp);
        BikeShapes.Beam(mesh, centre, centre + Vector3.back * 0.012f, Vector3.right, size * 0.5f, size * 0.46f);
    }

    /// <summary>The number plate on its hanger, tilted back, with an indicator either side.</summary>
    public static void Plate(BikeMesh mesh, Vector3 from, Vector3 plate, float tilt, float indicatorSpread)
    {
        mesh.Finish(BikePalette.Black);
        BikeShapes.Beam(mesh, from, plate + Vector3.up * 0.05f, Vector3.right, new Vector2(0.05f, 0.006f), new Vector2(0.05f, 0.006f));
        var up = Quaternion.Euler(-tilt, 0f, 0f) * Vector3.up;
        mesh.Finish(BikePalette.Plate);
        BikeShapes.Beam(mesh, plate - up * 0.055f, plate + up * 0.055f, Vector3.right, new Vector2(0.085f, 0.004f), new Vector2(0.085f, 0.004f));
        foreach (float side in new[] { -1f, 1f })
        {
            var stalk = plate + up * 0.07f + Vector3.forward * 0.02f;
            mesh.Finish(BikePalette.Black);
            Tube.Straight(mesh, stalk, stalk + Vector3.right * (side * indicatorSpread), 0.006f, 4);
            mesh.Finish(BikePalette.Indicator);
            BikeShapes.Beam(mesh, stalk + Vector3.right * (side * indicatorSpread) + Vector3.forward * 0.015f, stalk + Vector3.right * (side * indicatorSpread) + Vector3.back * 0.03f,
                Vector3.right, new Vector2(0.012f, 0.012f), new Vector2(0.016f, 0.014f));
        }
    }

    /// <summary>A fender arc over a wheel from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (from ahead toward up), <paramref name="gap"/> clear of the tread.</summary>
    public static void Fender(BikeMesh paint, Vector3 axle, WheelLook wheel, float fromDegrees, float toDegrees, float gap, float widthScale = 1f, int segments = 6)
    {
        float r = wheel.radius + gap, w = wheel.width * 0.5f * widthScale + 0.012f;
        Lathe.Revolve(paint, axle, Vector3.right, Vector3.forward, Vector3.up,
            [new(-w, r), new(-w * 0.5f, r + 0.016f), new(w * 0.5f, r + 0.016f), new(w, r)],
            segments, closed: true, fromDegrees, toDegrees);
    }
}
