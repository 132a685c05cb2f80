using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Bodywork, plates and castings: an outline drawn in a plane and given thickness across it, its edges
/// rounded by a bevel of a few facets. The thickness may taper over the plane (<see cref="SlabWidth"/>),
/// so a nose narrows and a tail runs to a point while the faces stay flat.
/// </summary>
internal static class Extrusion
{
    public static void Slab(BikeMesh mesh, SketchPlane plane, ReadOnlySpan<Vector2> outline, SlabWidth width, float bevel, int bevelSteps = 1)
    {
        int n = outline.Length;
        var points = new Vector2[n];
        bool clockwise = Outline.SignedArea(outline) < 0f;
        for (int i = 0; i < n; i++) points[i] = outline[clockwise ? n - 1 - i : i];

        int rings = bevel > 0f && bevelSteps > 0 ? bevelSteps + 1 : 1;
        var ring = new Vector2[rings][];
        var across = new float[rings][];
        var lean = new float[rings];
        for (int k = 0; k < rings; k++)
        {
            float phi = rings == 1 ? Mathf.PI * 0.5f : k * Mathf.PI * 0.5f / (rings - 1);
            lean[k] = phi;
            ring[k] = new Vector2[n];
            Outline.Inset(points, rings == 1 ? 0f : bevel * (1f - Mathf.Cos(phi)), ring[k]);
            across[k] = new float[n];
            for (int i = 0; i < n; i++)
            {
                float full = Mathf.Max(width.At(ring[k][i]), 0f);
                float round = Mathf.Min(bevel, full);
                across[k][i] = rings == 1 ? full : full - round + round * Mathf.Sin(phi);
            }
        }

        // The rim round the outline, then the bevel facets and the face on each side.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var outward = Outward(points[i], points[j]);
            var hint = plane.Direction(outward, 0f);
            mesh.Quad(plane.At(ring[0][i], across[0][i]), plane.At(ring[0][j], across[0][j]),
                plane.At(ring[0][j], -across[0][j]), plane.At(ring[0][i], -across[0][i]), hint);
            for (int k = 0; k + 1 < rings; k++)
            {
                float mid = (lean[k] + lean[k + 1]) * 0.5f;
                foreach (float side in Sides)
                {
                    var bevelHint = plane.Direction(outward * Mathf.Cos(mid), side * Mathf.Sin(mid));
                    mesh.Quad(plane.At(ring[k][i], side * across[k][i]), plane.At(ring[k][j], side * across[k][j]),
                        plane.At(ring[k + 1][j], side * across[k + 1][j]), plane.At(ring[k + 1][i], side * across[k + 1][i]), bevelHint);
                }
            }
        }

        var face = ring[rings - 1];
        var faceAcross = across[rings - 1];
        var triangles = new List<int>(3 * n);
        Outline.Triangulate(face, triangles);
        foreach (float side in Sides)
        {
            var hint = plane.w * side;
            for (int t = 0; t < triangles.Count; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                mesh.Triangle(plane.At(face[a], side * faceAcross[a]), plane.At(face[b], side * faceAcross[b]), plane.At(face[c], side * faceAcross[c]), hint);
            }
        }
    }

    static readonly float[] Sides = [-1f, 1f];

    static Vector2 Outward(Vector2 from, Vector2 to)
    {
        var d = (to - from).normalized;
        return new Vector2(d.y, -d.x);
    }
}
