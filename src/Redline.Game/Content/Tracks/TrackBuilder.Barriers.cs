using Redline.Engine;
using Redline.Game.Content.Scenery;
using Redline.Engine.Physics;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    const float BarrierSetback = 0.25f;
    /// <summary>
    /// Depth of the barrier's collider behind its face. At 40 m/s a bike travels 0.8 m in a physics
    /// step; a box thinner than that lets a hard hit end up behind it, so the solid part runs well back.
    /// </summary>
    const float BarrierThickness = 3f;
    const float BarrierHeadroom = 3f;
    const float PostSpacing = 4f;
    const float PanelLength = 4f;

    /// <summary>Foot of the barrier on one side of a sample, just beyond the run-off.</summary>
    Vector3 BarrierFoot(int i, int side) => _sections[i].Runoff(side) + _samples[i].flatRight * (Sign(side) * BarrierSetback);

    void BarrierPiece(SurfaceMesh mesh, int i, int j, int side)
    {
        var height = _file.Barrier!.Height;
        var a = BarrierFoot(i, side);
        var b = BarrierFoot(j, side);
        var toRoad = _samples[i].flatRight * -Sign(side);
        var back = _samples[i].flatRight * (Sign(side) * 0.3f);
        var panel = Mathf.FloorToInt(_samples[i].distance / PanelLength);
        switch (_file.Barrier.Kind)
        {
            case "wall":
            {
                var band = height - 0.25f;
                Face(mesh, a, b, -0.4f, band, toRoad, LowPoly.Shade(TrackColors.Concrete, LowPoly.Jitter(5, panel) * 0.04f));
                Face(mesh, a, b, band, height, toRoad, panel % 2 == 0 ? TrackColors.KerbRed : TrackColors.KerbWhite);
                Top(mesh, a, b, back, height, LowPoly.Shade(TrackColors.Concrete, 0.06f));
                Face(mesh, a + back, b + back, -0.4f, height, -toRoad, LowPoly.Shade(TrackColors.Concrete, -0.15f));
                break;
            }
            case "tyres":
            {
                var belt = height * 0.55f;
                Face(mesh, a, b, -0.3f, belt, toRoad, TrackColors.Tyre);
                Face(mesh, a, b, belt, belt + 0.2f, toRoad, panel % 2 == 0 ? TrackColors.KerbRed : TrackColors.KerbWhite);
                Face(mesh, a, b, belt + 0.2f, height, toRoad, TrackColors.Tyre);
                Top(mesh, a, b, back, height, LowPoly.Shade(TrackColors.Tyre, 0.4f));
                Face(mesh, a + back, b + back, -0.3f, height, -toRoad, TrackColors.Tyre);
                break;
            }
            default:
            {
                var railBottom = height - 0.35f;
                Face(mesh, a, b, railBottom, height, toRoad, LowPoly.Shade(TrackColors.Steel, LowPoly.Jitter(7, panel) * 0.03f));
                Face(mesh, a + back * 0.3f, b + back * 0.3f, railBottom, height, -toRoad, LowPoly.Shade(TrackColors.Steel, -0.3f));
                Posts(mesh, i, j, a, b, toRoad, height);
                break;
            }
        }
    }

    /// <summary>Posts under the rail, one every few metres of the lap.</summary>
    void Posts(SurfaceMesh mesh, int i, int j, Vector3 a, Vector3 b, Vector3 toRoad, float height)
    {
        var d0 = _samples[i].distance;
        var length = _path.Ahead(d0, _samples[j].distance);
        var color = LowPoly.Shade(TrackColors.Steel, -0.45f);
        for (var post = Mathf.CeilToInt(d0 / PostSpacing) * PostSpacing; post < d0 + length; post += PostSpacing)
        {
            var t = (post - d0) / Mathf.Max(length, 1e-3f);
            var foot = Vector3.Lerp(a, b, t) - toRoad * 0.08f;
            var along = (b - a).normalized * 0.07f;
            Face(mesh, foot - along, foot + along, -0.3f, height - 0.05f, toRoad, color);
            Face(mesh, foot - along, foot + along, -0.3f, height - 0.05f, -toRoad, color);
        }
    }

    static void Face(SurfaceMesh mesh, Vector3 a, Vector3 b, float bottom, float top, Vector3 facing, Color color) =>
        mesh.QuadFacing(a + Vector3.up * bottom, a + Vector3.up * top, b + Vector3.up * top, b + Vector3.up * bottom, facing, color);

    static void Top(SurfaceMesh mesh, Vector3 a, Vector3 b, Vector3 back, float height, Color color)
    {
        var lift = Vector3.up * height;
        mesh.QuadFacing(a + lift, b + lift, b + back + lift, a + back + lift, Vector3.up, color);
    }

    /// <summary>
    /// Solid boxes along each barrier, a few metres each: a thin wall of triangles lets a fast bike
    /// through in one step, a box pushes it back out; they reach well below the road and above the
    /// barrier so nothing gets under or over.
    /// </summary>
    void BuildBarrierColliders()
    {
        var parent = Child("Barrier Colliders");
        var height = _file.Barrier!.Height;
        var material = Surface(TrackSurfaces.Barrier);
        var n = _samples.Count;
        for (var side = 0; side < 2; side++)
        {
            var start = 0;
            while (start < n)
            {
                var end = start + 1;
                while (end < n && end - start < 8 &&
                       Vector3.Distance(BarrierFoot(start, side), BarrierFoot(end % n, side)) < 12f &&
                       Vector3.Angle(Flat(_samples[start].forward), Flat(_samples[end % n].forward)) < 5f)
                    end++;
                var a = BarrierFoot(start, side);
                var b = BarrierFoot(end % n, side);
                var along = Flat(b - a);
                if (along.sqrMagnitude > 0.01f)
                {
                    var outward = _samples[start].flatRight * Sign(side);
                    var bottom = Mathf.Min(a.y, b.y) - BarrierThickness;
                    // Invisibly taller than the barrier: a bike thrown up against it must not roll over the top.
                    var top = Mathf.Max(a.y, b.y) + height + BarrierHeadroom;
                    var box = Child($"Barrier {(side == 0 ? "L" : "R")}{start:000}", parent);
                    box.tag = SurfaceTag(TrackSurfaces.Barrier);
                    box.transform.SetPositionAndRotation(
                        new Vector3((a.x + b.x) * 0.5f, (bottom + top) * 0.5f, (a.z + b.z) * 0.5f) + outward * (BarrierThickness * 0.5f),
                        Quaternion.LookRotation(along.normalized, Vector3.up));
                    var collider = box.AddComponent<BoxCollider>();
                    collider.size = new Vector3(BarrierThickness, top - bottom, along.magnitude + 0.4f);
                    collider.sharedMaterial = material;
                }
                start = end;
            }
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
