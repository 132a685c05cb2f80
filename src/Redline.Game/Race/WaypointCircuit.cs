using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>
/// The route: a closed loop through the waypoints, smoothed by Catmull-Rom interpolation and measured in
/// metres along straight segments. Positions are cached once, so waypoints moved later leave the route as it was.
/// </summary>
public sealed class WaypointCircuit : Behaviour
{
    public WaypointList waypointList = new();

    /// <summary>Editor drawing of the route only.</summary>
    public bool showPath = true;
    public float pathSmoothness = 100;
    public Color pathColor = Color.yellow;

    [NonSerialized] public float[]? distances;
    [NonSerialized] public Vector3[]? points;
    [NonSerialized] public int numPoints;

    // The control points and parameter of the most recent position query.
    [NonSerialized] public int p0n, p1n, p2n, p3n;
    [NonSerialized] public float i;
    [NonSerialized] public Vector3 P0, P1, P2, P3;

    [NonSerialized] private float _length;
    [NonSerialized] private bool _cached;
    [NonSerialized] private bool _ascending;

    public Transform[] Waypoints => waypointList.items;

    /// <summary>Loop length in metres, taken from the cached distances when first needed.</summary>
    public float Length
    {
        get
        {
            if (_length == 0 && distances is { Length: > 0 }) _length = distances[^1];
            return _length;
        }
        private set => _length = value;
    }

    protected override void Awake()
    {
        waypointList.circuit = this;
        if (waypointList.items.Length > 1) CachePositionsAndDistances();
    }

    /// <summary>Fills the waypoints with the circuit object's children, sorted by name.</summary>
    public void AddWaypointsFromChildren()
    {
        var children = new Transform[transform.childCount];
        for (int k = 0; k < children.Length; k++) children[k] = transform.GetChild(k);
        Array.Sort(children, static (a, b) => string.CompareOrdinal(a.name, b.name));
        waypointList.items = children;
        waypointList.circuit = this;
    }

    /// <summary>Caches the waypoint positions and running distances (N+1 entries: the last closes the loop).</summary>
    public void CachePositionsAndDistances()
    {
        Transform[] items = waypointList.items;
        int n = items.Length;
        numPoints = n;
        _cached = true;
        if (n <= 1) return;
        points = new Vector3[n + 1];
        distances = new float[n + 1];
        float accumulated = 0;
        for (int k = 0; k <= n; k++)
        {
            Transform a = items[k % n], b = items[(k + 1) % n];
            if (a is null || b is null) continue;
            points[k] = a.position;
            distances[k] = accumulated;
            accumulated += Vector3.Distance(a.position, b.position);
        }
        _ascending = true;
        for (int k = 1; k < n; k++) _ascending &= distances[k] >= distances[k - 1];
        Length = 0;
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        Vector3 a = GetRoutePosition(dist);
        Vector3 delta = GetRoutePosition(dist + 0.1f) - a;
        float length = delta.magnitude;
        return new RoutePoint(a, length > 0.00001f ? delta / length : Vector3.zero);
    }

    public Vector3 GetRoutePosition(float dist)
    {
        if (!_cached) CachePositionsAndDistances();
        if (points is null || distances is null) return transform.position;
        float length = Length;
        int n = numPoints;
        if (length > 0) dist = Mathf.Clamp(dist - Mathf.Floor(dist / length) * length, 0, length);

        int p = FirstNotBelow(distances, n, dist);

        p1n = (p - 1 + n) % n;
        p2n = p % n;
        p0n = (p - 2 + n) % n;
        p3n = (p + 1) % n;

        float span = distances[p] - distances[p1n];
        i = span == 0 ? 0 : Mathf.Clamp01((dist - distances[p1n]) / span);

        P0 = points[p0n];
        P1 = points[p1n];
        P2 = points[p2n];
        P3 = points[p3n];
        return CatmullRom(P0, P1, P2, P3, i);
    }

    // The first of the first n distances that is not below dist, or n. A bisection when they rise all the way
    // (they do unless a waypoint is missing): this runs several times per racer per frame.
    private int FirstNotBelow(float[] list, int n, float dist)
    {
        if (!_ascending)
        {
            int p = 0;
            while (p < n && list[p] < dist) p++;
            return p;
        }
        int low = 0, high = n;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (list[middle] < dist) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    /// <summary>The uniform Catmull-Rom segment from <paramref name="p1"/> (i = 0) to <paramref name="p2"/> (i = 1).</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float i) =>
        0.5f * (2 * p1 + (p2 - p0) * i + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (i * i) + (3 * p1 - p0 - 3 * p2 + p3) * (i * i * i));

    /// <summary><see cref="CatmullRom(Vector3, Vector3, Vector3, Vector3, float)"/> reached through a circuit (a call through an instance only sees instance members).</summary>
    public Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, double i) => CatmullRom(p0, p1, p2, p3, (float)i);
}
