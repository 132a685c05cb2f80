/*
 * Builds the distant silhouette around the track as a ring of upright quads facing inward.
 * HorizonRing takes centre and radius from _ground, so the land grid must exist first. Horizon
 * then walks the circle in 3 degree segments, asks Peak for the height at both ends of each and
 * groups the quads into eight meshes.
 */
using Redline.Engine;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    /// <summary>
    /// Multiplying before the integer division in the loop below shares the segments out without
    /// gaps; 120 over 8 pieces gives 15 each.
    /// </summary>
    const int HorizonSegments = 120;

    /// <summary>Centre and radius of the horizon ring around the whole track.</summary>
    (Vector3 centre, float radius) HorizonRing()
    {
        var centre = new Vector3((_ground.originX + _ground.maxX) * 0.5f, 0f, (_ground.originZ + _ground.maxZ) * 0.5f);
        // Half the longer side, so Distance is counted from the grid's farther edges.
        var halfSpan = Mathf.Max(_ground.maxX - _ground.originX, _ground.maxZ - _ground.originZ) * 0.5f;
        return (centre, halfSpan + _file.Horizon!.Distance);
    }

    /// <summary>A ring of distant hills, peaks, dunes, mesas or towers standing on the far land, in pieces so unseen ones are culled.</summary>
    void Horizon()
    {
        var horizon = _file.Horizon!;
        var (centre, radius) = HorizonRing();
        var ring = Child("Horizon");
        // The foot is sunk 30 m below the grid's corner height and the tops add the 30 back. A
        // Peak of 0 thus ends level with that corner, and the buried part covers lower land.
        var baseY = _ground.HeightAt(_ground.originX, _ground.originZ) - 30f;
        var seed = _file.Seed * 0.31f;
        var color = horizon.Kind switch
        {
            SceneryKinds.Mountains => new Color(0.42f, 0.48f, 0.58f),
            SceneryKinds.Dunes => new Color(0.86f, 0.70f, 0.48f),
            SceneryKinds.Mesas => new Color(0.68f, 0.40f, 0.26f),
            SceneryKinds.Skyline => new Color(0.45f, 0.48f, 0.56f),
            _ => new Color(0.36f, 0.50f, 0.40f),
        };
        const int pieces = 8;
        for (var piece = 0; piece < pieces; piece++)
        {
            var mesh = new SurfaceMesh();
            for (var s = piece * HorizonSegments / pieces; s < (piece + 1) * HorizonSegments / pieces; s++)
            {
                var a0 = s * 2f * Mathf.PI / HorizonSegments;
                // This is the next segment's a0, so sloping kinds meet at equal heights. The last
                // one reaches a full turn, where Peak returns to its starting value.
                var a1 = (s + 1) * 2f * Mathf.PI / HorizonSegments;
                var h0 = Peak(horizon.Kind, a0, seed) * horizon.Height;
                var h1 = Peak(horizon.Kind, a1, seed) * horizon.Height;
                // Sine on x and cosine on z put angle 0 at +Z and a quarter turn at +X, the same
                // convention as SeaDirection in the land code.
                var p0 = centre + new Vector3(Mathf.Sin(a0), 0f, Mathf.Cos(a0)) * radius;
                var p1 = centre + new Vector3(Mathf.Sin(a1), 0f, Mathf.Cos(a1)) * radius;
                var b0 = new Vector3(p0.x, baseY, p0.z);
                var b1 = new Vector3(p1.x, baseY, p1.z);
                var shade = LowPoly.Shade(color, LowPoly.Jitter(_file.Seed, s) * 0.06f);
                if (horizon.Kind == SceneryKinds.Skyline)
                {
                    // Blocks of towers: flat tops, each segment its own height.
                    var top = Vector3.up * (baseY + 30f + h0);
                    mesh.QuadFacing(b0, new Vector3(p0.x, top.y, p0.z), new Vector3(p1.x, top.y, p1.z), b1, centre - p0, shade);
                    continue;
                }
                var t0 = new Vector3(p0.x, baseY + 30f + h0, p0.z);
                var t1 = new Vector3(p1.x, baseY + 30f + h1, p1.z);
                mesh.QuadFacing(b0, t0, t1, b1, centre - p0, shade);
                // One end above 72% of Height is enough to give the segment snow.
                if (horizon.Kind == SceneryKinds.Mountains && Mathf.Max(h0, h1) > horizon.Height * 0.72f)
                {
                    // Snow on the highest peaks.
                    var snowLine = baseY + 30f + horizon.Height * 0.72f;
                    // Min handles an end below the snow line. With a Height of 200 the line is at
                    // 144: ends of 160 and 120 give a 16 m edge on one side and none on the other,
                    // so the cap narrows to a point. Shifting it 0.5 m inward keeps it from
                    // flickering against the rock.
                    var s0 = new Vector3(p0.x, Mathf.Min(t0.y, snowLine), p0.z) + (centre - p0).normalized * 0.5f;
                    var s1 = new Vector3(p1.x, Mathf.Min(t1.y, snowLine), p1.z) + (centre - p1).normalized * 0.5f;
                    mesh.QuadFacing(s0, t0 + (centre - p0).normalized * 0.5f, t1 + (centre - p1).normalized * 0.5f, s1, centre - p0, new Color(0.92f, 0.94f, 0.97f));
                }
            }
            AddMesh(Child($"Horizon {piece}", ring), mesh.ToMesh($"Horizon {piece}"));
        }
    }

    /// <summary>Height of the horizon at an angle round the ring, 0 .. 1 of the tallest.</summary>
    static float Peak(string kind, float angle, float seed)
    {
        // Walking a circle of radius 3 through the noise makes the end of the ring join its start;
        // seed moves the circle to another region.
        var x = Mathf.Cos(angle) * 3f + seed;
        var z = Mathf.Sin(angle) * 3f - seed;
        var broad = Mathf.PerlinNoise(x, z);
        var fine = Mathf.PerlinNoise(x * 4f + 7.1f, z * 4f - 2.3f);
        // Mesas jump at a broad value of 0.55: with fine at 0.5, 0.6 gives 0.925 but 0.5 gives
        // 0.25, hence the cliffs. Dunes need a whole number of waves round the ring, here 23, to
        // close without a step. For Mountains, broad 0.7 and fine 0.5 give about 0.79, enough for
        // snow.
        return kind switch
        {
            SceneryKinds.Mountains => Mathf.Clamp01(Mathf.Pow(broad, 1.5f) * 1.3f + fine * 0.35f - 0.15f),
            SceneryKinds.Dunes => Mathf.Clamp01(broad * 0.6f + Mathf.Abs(Mathf.Sin(angle * 23f + seed)) * 0.3f),
            SceneryKinds.Mesas => broad > 0.55f ? 0.85f + fine * 0.15f : 0.15f + fine * 0.2f,
            SceneryKinds.Skyline => Mathf.Clamp01(broad * 0.4f + fine * 0.6f) * (broad > 0.45f ? 1f : 0.35f),
            _ => Mathf.Clamp01(broad * 0.75f + fine * 0.25f),
        };
    }
}
