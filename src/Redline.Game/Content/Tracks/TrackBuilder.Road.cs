/*
 * Turns the laid-out cross-sections into the visible road and its colliders. BuildRoad walks the
 * samples in chunks and joins each one to the next with quads for asphalt, kerbs, run-off and
 * embankment. The _samples and _sections lists share one index, and the sections must be complete,
 * skirts included, before this runs. Each chunk gets one mesh, but a separate collider for each
 * surface name.
 */
using Redline.Engine;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    /// <summary>
    /// Length in metres of one red or white band, measured along the lap.
    /// </summary>
    const float KerbBand = 2.5f;
    const float EdgeLine = 0.25f;

    /// <summary>The road in pieces of a few dozen samples, so far pieces are culled; each piece carries its own colliders.</summary>
    void BuildRoad()
    {
        var road = Child("Road");
        // Division rounded up, so a remainder gets its own shorter chunk. With 24 samples a chunk,
        // 100 samples would make 5 chunks, the last holding 4.
        var chunks = (_samples.Count + SamplesPerChunk - 1) / SamplesPerChunk;
        for (var chunk = 0; chunk < chunks; chunk++)
        {
            var mesh = new SurfaceMesh();
            var colliders = new Dictionary<string, ColliderGeometry>();
            // Creates a surface's geometry on first request, so a chunk has colliders only for
            // surfaces that occur in it.
            ColliderGeometry Collider(string surface) => colliders.TryGetValue(surface, out var g) ? g : colliders[surface] = new ColliderGeometry();

            var end = Math.Min((chunk + 1) * SamplesPerChunk, _samples.Count);
            for (var i = chunk * SamplesPerChunk; i < end; i++)
            {
                // The last sample of a chunk joins to one outside it, which closes the seam
                // between chunks.
                var j = Next(i);
                RoadPiece(mesh, Collider(_file.Road!.Surface), i, j);
                for (var side = 0; side < 2; side++)
                {
                    KerbPiece(mesh, Collider, i, j, side);
                    RunoffPiece(mesh, Collider(_sections[i].SurfaceOf(side)), i, j, side);
                    BarrierPiece(mesh, i, j, side);
                }
            }
            var piece = Child($"Road {chunk:00}", road);
            AddMesh(piece, mesh.ToMesh(piece.name));
            foreach (var (surface, geometry) in colliders) AddCollider(piece, surface, geometry);
        }
        BuildBarrierColliders();
    }

    void RoadPiece(SurfaceMesh mesh, ColliderGeometry collider, int i, int j)
    {
        var a = _sections[i];
        var b = _sections[j];
        // Fine variation from piece to piece plus slow patches about 60 m long, worth roughly 0.06
        // either way.
        var shade = LowPoly.Jitter(11, i) * 0.035f + (Mathf.PerlinNoise(_samples[i].distance / 60f, 3.7f) - 0.5f) * 0.12f;
        // Each end uses its own sample's normal, which neighbouring pieces share, so the lighting
        // shows no seams.
        mesh.Quad(a.edgeL, b.edgeL, b.edgeR, a.edgeR, _samples[i].up, _samples[j].up, _samples[j].up, _samples[i].up, LowPoly.Shade(TrackColors.Asphalt, shade));
        collider.Quad(a.edgeL, b.edgeL, b.edgeR, a.edgeR);
    }

    /// <summary>Red and white kerbs through the bends; elsewhere a white edge line on asphalt.</summary>
    void KerbPiece(SurfaceMesh mesh, Func<string, ColliderGeometry> collider, int i, int j, int side)
    {
        var a = _sections[i];
        var b = _sections[j];
        var inner0 = a.Edge(side);
        var inner1 = b.Edge(side);
        var outer0 = a.Kerb(side);
        var outer1 = b.Kerb(side);
        var up0 = _samples[i].up;
        var up1 = _samples[j].up;
        if (a.kerbed)
        {
            var d0 = _samples[i].distance;
            var length = _path.Ahead(d0, _samples[j].distance);
            var t = 0f;
            while (t < 1f)
            {
                // Bands count from lap distance, not from the piece, so colours carry on across
                // pieces. A 3 m piece starting at 4 m is white up to 5 m (band 1), then red to its
                // end (band 2).
                var band = Mathf.FloorToInt((d0 + t * length) / KerbBand);
                var next = Mathf.Min(1f, ((band + 1) * KerbBand - d0) / Mathf.Max(length, 1e-3f));
                // Rounding can put the band's end at or before t; jumping to the end keeps the
                // loop from running forever.
                if (next <= t) next = 1f;
                var color = band % 2 == 0 ? TrackColors.KerbRed : TrackColors.KerbWhite;
                Strip(mesh, Vector3.Lerp(inner0, inner1, t), Vector3.Lerp(inner0, inner1, next), Vector3.Lerp(outer0, outer1, next), Vector3.Lerp(outer0, outer1, t), side, up0, up1, color);
                t = next;
            }
            // Colour means nothing to physics, so one quad covers the whole piece.
            StripCollider(collider(TrackSurfaces.Kerb), inner0, inner1, outer1, outer0, side);
            return;
        }
        // The line's share of the kerb strip: 0.25 for a 1 m strip, and 1 for one of 0.25 m or
        // less, which leaves no asphalt to draw.
        var share = Mathf.Min(EdgeLine / Mathf.Max(_file.Road!.KerbWidth, 1e-3f), 1f);
        var line0 = Vector3.Lerp(inner0, outer0, share);
        var line1 = Vector3.Lerp(inner1, outer1, share);
        Strip(mesh, inner0, inner1, line1, line0, side, up0, up1, TrackColors.Line);
        if (share < 1f) Strip(mesh, line0, line1, outer1, outer0, side, up0, up1, TrackColors.Asphalt);
        StripCollider(collider(_file.Road!.Surface), inner0, inner1, outer1, outer0, side);
    }

    void RunoffPiece(SurfaceMesh mesh, ColliderGeometry collider, int i, int j, int side)
    {
        var a = _sections[i];
        var b = _sections[j];
        var color = LowPoly.Shade(TrackColors.Of(a.SurfaceOf(side)), LowPoly.Jitter(23, i * 2 + side) * 0.05f);
        // Skipped only if both ends are under 5 cm, so run-off that widens from nothing still gets
        // its tapering piece.
        if (a.RunoffWidth(side) > 0.05f || b.RunoffWidth(side) > 0.05f)
        {
            mesh.QuadFacing(a.Kerb(side), b.Kerb(side), b.Runoff(side), a.Runoff(side), Vector3.up, color);
            StripCollider(collider, a.Kerb(side), b.Kerb(side), b.Runoff(side), a.Runoff(side), side);
        }
        // The embankment is drawn even without run-off, where it starts at the kerb's outer edge.
        mesh.QuadFacing(a.Runoff(side), b.Runoff(side), b.Skirt(side), a.Skirt(side), Vector3.up, LowPoly.Shade(color, -0.12f));
        StripCollider(collider, a.Runoff(side), b.Runoff(side), b.Skirt(side), a.Skirt(side), side);
    }

    /// <summary>A strip beside the road from its inner (road side) to its outer edge, facing up with the road's normals.</summary>
    static void Strip(SurfaceMesh mesh, Vector3 inner0, Vector3 inner1, Vector3 outer1, Vector3 outer0, int side, Vector3 up0, Vector3 up1, Color color)
    {
        // Seen from above, the left strip has its outer edge on the left.
        if (side == 0) mesh.Quad(outer0, outer1, inner1, inner0, up0, up1, up1, up0, color);
        else mesh.Quad(inner0, inner1, outer1, outer0, up0, up1, up1, up0, color);
    }

    static void StripCollider(ColliderGeometry collider, Vector3 inner0, Vector3 inner1, Vector3 outer1, Vector3 outer0, int side)
    {
        // Same corner order as Strip, so the collider faces up just as the visible surface does.
        if (side == 0) collider.Quad(outer0, outer1, inner1, inner0);
        else collider.Quad(inner0, inner1, outer1, outer0);
    }
}
