/*
 * Computes the loop once in the constructor and keeps it as arrays of points and directions plus
 * three triangle meshes. The first pass lays the centre line on an ellipse with a crest, the
 * second works out a banked frame at each point from its neighbours, and Strip, Wall and Combine
 * turn those into road, verge and walls. Afterwards Nearest, Point and Heading answer queries by
 * sample index, which wraps round at the ends.
 */
namespace Redline.Samples;

/// The wheel test loop: an oval about 2 km round with banked ends, a hill crest on one side, walls
/// and a grass verge on both edges. Geometry only, in world space; the scene and the bench add colliders.
public sealed class PhysicsShowcaseTrack
{
    public const float RoadWidth = 12f;
    public const float VergeWidth = 6f;
    public const float WallHeight = 1.2f;
    const float HalfLength = 420f;
    const float HalfWidth = 200f;
    const float MaxBankDegrees = 14f;
    const float CrestHeight = 6f;

    /// <summary>
    /// centre, right and up share one index per sample: a point on the centre line, the unit vector
    /// across the banked road, and the road's normal.
    /// </summary>
    public readonly Vector3[] centre;
    public readonly Vector3[] right;
    public readonly Vector3[] up;
    public readonly (Vector3[] vertices, int[] triangles) road;
    public readonly (Vector3[] vertices, int[] triangles) verge;
    public readonly (Vector3[] vertices, int[] triangles) walls;

    /// `samples` points around the loop; `roadStrips` quads across the road (more gives the bench its triangles).
    public PhysicsShowcaseTrack(int samples = 400, int roadStrips = 4, int vergeStrips = 2)
    {
        centre = new Vector3[samples];
        right = new Vector3[samples];
        up = new Vector3[samples];
        // An ellipse bends most at the ends of its long axis, by half length over half width
        // squared: 420 / 40000 = 0.0105.
        float maxCurvature = HalfLength / (HalfWidth * HalfWidth);
        for (int i = 0; i < samples; i++)
        {
            float a = i * 2f * Mathf.PI / samples;
            // Travel runs toward increasing angle; the crest sits on the near-straight side.
            float crest = Mathf.Exp(-Sq(Mathf.DeltaAngle(a * Mathf.Rad2Deg, 90f) / 14f));
            // At 14 degrees from the middle of the crest the exponent is -1, so the height there
            // is about 2.2 of the full 6.
            centre[i] = new Vector3(HalfLength * Mathf.Cos(a), CrestHeight * crest, HalfWidth * Mathf.Sin(a));
        }
        // This needs a second pass because each point reads the one after it, which the first pass
        // would not have filled yet.
        for (int i = 0; i < samples; i++)
        {
            var previous = centre[(i + samples - 1) % samples];
            var next = centre[(i + 1) % samples];
            var forward = (next - previous).normalized;
            var flatRight = Vector3.Cross(Vector3.up, forward).normalized;
            var bend = (next - centre[i]).normalized - (centre[i] - previous).normalized;
            // The difference of two unit directions is about the turn in radians; dividing by the
            // mean point spacing gives curvature, with a floor against a zero length.
            float curvature = bend.magnitude / Mathf.Max((next - previous).magnitude * 0.5f, 1e-3f);
            // The outside of the bend goes up, by up to the full bank at the tightest point.
            float side = Mathf.Sign(Vector3.Dot(bend, flatRight));
            // At sample 0 travel is along +z and right is +x, away from the centre, so side is -1
            // and the bank about +14, which lifts the right edge.
            float bank = -side * MaxBankDegrees * Mathf.Clamp01(curvature / maxCurvature);
            var tilt = Quaternion.AngleAxis(bank, forward);
            right[i] = tilt * flatRight;
            up[i] = Vector3.Cross(forward, right[i]).normalized;
        }
        road = Strip(-RoadWidth / 2f, RoadWidth / 2f, roadStrips);
        verge = Combine(Strip(-RoadWidth / 2f - VergeWidth, -RoadWidth / 2f, vergeStrips), Strip(RoadWidth / 2f, RoadWidth / 2f + VergeWidth, vergeStrips));
        walls = Combine(Wall(-RoadWidth / 2f - VergeWidth, facingRight: true), Wall(RoadWidth / 2f + VergeWidth, facingRight: false));
    }

    public float length
    {
        get
        {
            float total = 0f;
            for (int i = 0; i < centre.Length; i++) total += Vector3.Distance(centre[i], centre[(i + 1) % centre.Length]);
            return total;
        }
    }

    public int triangleCount => (road.triangles.Length + verge.triangles.Length + walls.triangles.Length) / 3;

    /// Index of the centre point nearest to `position`, searched around `hint` first.
    public int Nearest(Vector3 position, int hint)
    {
        // Looks at 41 points, hint - 20 to hint + 20, so the result is the nearest within that
        // window. The rider keeps the hint close by passing in its last result.
        int best = hint;
        float bestDistance = float.MaxValue;
        for (int k = -20; k <= 20; k++)
        {
            // In C# % keeps the sign, so a second step brings negatives back: with 400 points,
            // hint 5 and k = -20 give -15, then 385.
            int i = ((hint + k) % centre.Length + centre.Length) % centre.Length;
            float d = (centre[i] - position).sqrMagnitude;
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    public Vector3 Point(int index, float across) => centre[Wrap(index)] + right[Wrap(index)] * across;

    public Quaternion Heading(int index)
    {
        var forward = centre[Wrap(index + 1)] - centre[Wrap(index)];
        return Quaternion.LookRotation(new Vector3(forward.x, 0f, forward.z), Vector3.up);
    }

    int Wrap(int index) => ((index % centre.Length) + centre.Length) % centre.Length;

    (Vector3[], int[]) Strip(float from, float to, int strips)
    {
        // Each centre point gets a row of strips + 1 vertices; the last row joins row 0 by index,
        // so no vertices are repeated to close the loop.
        int n = centre.Length, columns = strips + 1;
        var vertices = new Vector3[n * columns];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < columns; j++)
                vertices[i * columns + j] = centre[i] + right[i] * Mathf.Lerp(from, to, j / (float)strips);
        var triangles = new int[n * strips * 6];
        int t = 0;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < strips; j++)
            {
                int a = i * columns + j, b = a + 1, c = ((i + 1) % n) * columns + j, d = c + 1;
                // Forward × right is up in our frame, so (a, c, b) faces the sky.
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        return (vertices, triangles);
    }

    (Vector3[], int[]) Wall(float across, bool facingRight)
    {
        int n = centre.Length;
        var vertices = new Vector3[n * 2];
        for (int i = 0; i < n; i++)
        {
            vertices[i * 2] = centre[i] + right[i] * across;
            vertices[i * 2 + 1] = vertices[i * 2] + Vector3.up * WallHeight;
        }
        var triangles = new int[n * 6];
        int t = 0;
        for (int i = 0; i < n; i++)
        {
            int a = i * 2, b = a + 1, c = ((i + 1) % n) * 2, d = c + 1;
            // (a, b, c) faces right and (a, c, b) faces left, so the caller's flag turns each wall
            // towards the road.
            if (facingRight)
            {
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = c;
                triangles[t++] = c; triangles[t++] = b; triangles[t++] = d;
            }
            else
            {
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        return (vertices, triangles);
    }

    static (Vector3[], int[]) Combine((Vector3[] vertices, int[] triangles) first, (Vector3[] vertices, int[] triangles) second)
    {
        var vertices = new Vector3[first.vertices.Length + second.vertices.Length];
        first.vertices.CopyTo(vertices, 0);
        second.vertices.CopyTo(vertices, first.vertices.Length);
        var triangles = new int[first.triangles.Length + second.triangles.Length];
        first.triangles.CopyTo(triangles, 0);
        // Indexes of the second mesh move up by the first one's vertex count: with 1200 vertices
        // in the first, 0 becomes 1200.
        for (int i = 0; i < second.triangles.Length; i++) triangles[first.triangles.Length + i] = second.triangles[i] + first.vertices.Length;
        return (vertices, triangles);
    }

    static float Sq(float x) => x * x;
}
