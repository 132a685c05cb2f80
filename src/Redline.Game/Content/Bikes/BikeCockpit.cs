using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// What the rider's hands find: bars or clip-ons, grips, the brake and clutch levers, mirrors and the clocks.
internal static class BikeCockpit
{
    /// <summary>A one-piece bar through the given points of its right half (from the centre out to the grip end), mirrored.</summary>
    public static void Bar(BikeMesh mesh, ReadOnlySpan<Vector3> rightHalf, Color colour, bool chrome = false, float radius = 0.013f)
    {
        var path = new Vector3[rightHalf.Length * 2 - 1];
        for (int i = 0; i < rightHalf.Length; i++)
        {
            path[rightHalf.Length - 1 - i] = Mirror(rightHalf[i]);
            path[rightHalf.Length - 1 + i] = rightHalf[i];
        }
        mesh.Finish(colour, chrome);
        Tube.Along(mesh, path, radius, 6);
    }

    /// <summary>Clip-ons: a short bar from each fork leg below the top yoke out and back to the grip.</summary>
    public static void ClipOns(BikeMesh mesh, BikeForm form, float spread)
    {
        mesh.Finish(BikePalette.Alloy);
        foreach (float side in new[] { -1f, 1f })
        {
            var grip = Side(form.grip, side);
            var clamp = new Vector3(side * spread, grip.y + 0.015f, form.headPoint.z + (grip.z - form.headPoint.z) * 0.2f);
            Tube.Straight(mesh, clamp, grip - Vector3.right * (side * 0.06f), 0.012f, 6);
            BikeShapes.Beam(mesh, clamp + Vector3.down * 0.025f, clamp + Vector3.up * 0.025f, Vector3.right, new Vector2(0.025f, 0.022f), new Vector2(0.025f, 0.022f));
        }
    }

    /// <summary>Rubber grips, the levers ahead of them and the switch blocks.</summary>
    public static void GripsAndLevers(BikeMesh mesh, BikeForm form)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var grip = Side(form.grip, side);
            var outward = Vector3.right * side;
            mesh.Finish(BikePalette.Black);
            Tube.Straight(mesh, grip - outward * 0.07f, grip + outward * 0.055f, 0.019f, 6, caps: true, phaseDegrees: 30f);
            mesh.Finish(BikePalette.Satin);
            BikeShapes.Box(mesh, grip - outward * 0.095f, new Vector3(0.04f, 0.045f, 0.05f));
            // The lever pivots ahead of the bar by the switch block and reaches out in front of the fingers.
            mesh.Finish(BikePalette.Alloy);
            var pivot = grip - outward * 0.085f + new Vector3(0f, 0f, 0.035f);
            Tube.Along(mesh, [pivot, pivot + outward * 0.05f + new Vector3(0f, -0.005f, 0.04f), grip + outward * 0.05f + new Vector3(0f, -0.012f, 0.05f)], 0.006f, 4);
        }
    }

    /// <summary>A mirror on a stalk: the stalk from <paramref name="root"/> to <paramref name="head"/> (right side; mirrored), a housing with its glass facing back.</summary>
    public static void Mirrors(BikeMesh mesh, Vector3 root, Vector3 head, Vector2 size, Color housing, bool round = false)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var from = Side(root, side);
            var to = Side(head, side);
            mesh.Finish(BikePalette.Black);
            Tube.Straight(mesh, from, to, 0.007f, 4);
            mesh.Finish(housing, housing == BikePalette.Chrome);
            var centre = to + new Vector3(side * size.x * 0.35f, 0f, 0f);
            if (round)
                Lathe.Around(mesh, centre + Vector3.forward * 0.005f, Vector3.forward, [new(-0.02f, size.y * 0.5f), new(0.01f, size.y * 0.45f), new(0.02f, 0f)], 7);
            else
                BikeShapes.Beam(mesh, centre + Vector3.back * 0.015f, centre + Vector3.forward * 0.025f, Vector3.right,
                    new Vector2(size.x * 0.5f, size.y * 0.5f), new Vector2(size.x * 0.42f, size.y * 0.38f));
            mesh.Finish(BikePalette.Mirror);
            float gx = size.x * 0.42f, gy = size.y * (round ? 0.4f : 0.42f);
            var glass = centre + Vector3.back * 0.017f;
            mesh.Quad(glass + new Vector3(-gx, -gy, 0f), glass + new Vector3(gx, -gy, 0f), glass + new Vector3(gx, gy, 0f), glass + new Vector3(-gx, gy, 0f), Vector3.back);
        }
    }

    /// <summary>The instrument cluster: a black pod whose face tilts toward the rider.</summary>
    public static void Clocks(BikeMesh mesh, Vector3 centre, float width, bool round = false)
    {
        mesh.Finish(BikePalette.Black);
        if (round)
            Lathe.Around(mesh, centre, new Vector3(0f, 0.8f, -0.6f), [new(-0.02f, 0f), new(-0.02f, width * 0.5f), new(0.025f, width * 0.5f), new(0.025f, 0f)], 8);
        else
            BikeShapes.Beam(mesh, centre + new Vector3(0f, -0.03f, 0.02f), centre + new Vector3(0f, 0.03f, -0.03f), Vector3.right,
                new Vector2(width * 0.5f, 0.04f), new Vector2(width * 0.45f, 0.03f));
    }

    public static Vector3 Side(Vector3 right, float side) => new(right.x * side, right.y, right.z);

    static Vector3 Mirror(Vector3 p) => new(-p.x, p.y, p.z);
}
