using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// The closed centre line: a centripetal Catmull-Rom curve through the control points (which
/// never loops or overshoots between close points), measured by distance. Width and banking
/// follow the same curve between their control values without overshooting them.
/// </summary>
public sealed class TrackPath
{
    const int Subdivisions = 32;

    readonly Vector3[] _points;
    readonly float[] _widths;
    readonly float[] _banks;
    readonly float[] _fineDistance;
    readonly float[] _controlDistance;

    public TrackPath(IReadOnlyList<TrackControlPoint> controlPoints)
    {
        if (controlPoints.Count < 3) throw new ArgumentException("A closed centre line needs at least three points.", nameof(controlPoints));
        var n = controlPoints.Count;
        _points = new Vector3[n];
        _widths = new float[n];
        _banks = new float[n];
        for (var i = 0; i < n; i++)
        {
            var p = controlPoints[i];
            _points[i] = new Vector3(p.X, p.Y, p.Z);
            _widths[i] = p.Width;
            _banks[i] = p.Bank;
        }

        _fineDistance = new float[n * Subdivisions + 1];
        _controlDistance = new float[n + 1];
        var previous = _points[0];
        var total = 0f;
        for (var i = 1; i <= n * Subdivisions; i++)
        {
            var point = Point(i / Subdivisions, (i % Subdivisions) / (float)Subdivisions);
            total += Vector3.Distance(previous, point);
            _fineDistance[i] = total;
            previous = point;
        }
        for (var k = 0; k <= n; k++) _controlDistance[k] = _fineDistance[k * Subdivisions];
        length = total;
    }

    public float length { get; }

    public int controlPointCount => _points.Length;

    /// <summary>Metres from control point 0 to a position counted in control points (3.5: halfway from point 3 to 4).</summary>
    public float DistanceAt(float at)
    {
        var n = _points.Length;
        at = ((at % n) + n) % n;
        var k = Math.Min((int)at, n - 1);
        return _controlDistance[k] + (at - k) * (_controlDistance[k + 1] - _controlDistance[k]);
    }

    /// <summary>The distance brought into 0 .. length.</summary>
    public float Wrap(float distance)
    {
        var wrapped = distance % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    /// <summary>How far <paramref name="to"/> lies ahead of <paramref name="from"/> along the lap, 0 .. length.</summary>
    public float Ahead(float from, float to) => Wrap(to - from);

    public Vector3 PositionAt(float distance)
    {
        var (segment, t) = Locate(distance);
        return Point(segment, t);
    }

    public TrackFrame FrameAt(float distance)
    {
        distance = Wrap(distance);
        var (segment, t) = Locate(distance);
        var position = Point(segment, t);
        var forward = (PositionAt(distance + 0.5f) - PositionAt(distance - 0.5f)).normalized;
        var flatRight = Vector3.Cross(Vector3.up, forward).normalized;
        var level = Vector3.Cross(forward, flatRight);
        var bank = Blend(_banks, segment, t);
        var radians = bank * Mathf.Deg2Rad;
        var right = flatRight * Mathf.Cos(radians) - level * Mathf.Sin(radians);
        var up = Vector3.Cross(forward, right).normalized;
        return new TrackFrame(distance, position, forward, right, up, flatRight, Blend(_widths, segment, t), bank);
    }

    /// <summary>Heading change in degrees per metre; positive where the road bends right.</summary>
    public float Curvature(float distance, float span = 4f)
    {
        var behind = PositionAt(distance - span) - PositionAt(distance - span - 1f);
        var ahead = PositionAt(distance + span + 1f) - PositionAt(distance + span);
        var turn = Mathf.DeltaAngle(Mathf.Atan2(behind.x, behind.z) * Mathf.Rad2Deg, Mathf.Atan2(ahead.x, ahead.z) * Mathf.Rad2Deg);
        return turn / (2f * span + 1f);
    }

    /// <summary>
    /// Frames close enough together that straight pieces between them follow the road: closer in
    /// bends, over crests and where the banking or width changes, up to <paramref name="maxStep"/> apart on straights.
    /// </summary>
    public List<TrackFrame> Sample(float maxStep = 8f, float maxTurn = 3f)
    {
        var frames = new List<TrackFrame> { FrameAt(0f) };
        for (var d = 1f; d < length - 1f; d += 1f)
        {
            var last = frames[^1];
            var frame = FrameAt(d);
            var turn = Vector3.Angle(new Vector3(last.forward.x, 0f, last.forward.z), new Vector3(frame.forward.x, 0f, frame.forward.z));
            var pitch = Mathf.Abs(Mathf.Asin(Mathf.Clamp(frame.forward.y, -1f, 1f)) - Mathf.Asin(Mathf.Clamp(last.forward.y, -1f, 1f))) * Mathf.Rad2Deg;
            if (d - last.distance >= maxStep || turn >= maxTurn || pitch >= 1.2f ||
                Mathf.Abs(frame.bank - last.bank) >= 1.5f || Mathf.Abs(frame.width - last.width) >= 0.4f)
                frames.Add(frame);
        }
        return frames;
    }

    (int segment, float t) Locate(float distance)
    {
        distance = Wrap(distance);
        var i = Array.BinarySearch(_fineDistance, distance);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, _fineDistance.Length - 2);
        var span = _fineDistance[i + 1] - _fineDistance[i];
        var fraction = span > 0f ? (distance - _fineDistance[i]) / span : 0f;
        var fine = i + fraction;
        var segment = Math.Min((int)(fine / Subdivisions), _points.Length - 1);
        return (segment, (fine - segment * Subdivisions) / Subdivisions);
    }

    Vector3 Point(int segment, float t)
    {
        var n = _points.Length;
        var p0 = _points[(segment - 1 + n) % n];
        var p1 = _points[segment % n];
        var p2 = _points[(segment + 1) % n];
        var p3 = _points[(segment + 2) % n];
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var u = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, 0f, t1, u);
        var a2 = Mix(p1, p2, t1, t2, u);
        var a3 = Mix(p2, p3, t2, t3, u);
        var b1 = Mix(a1, a2, 0f, t2, u);
        var b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);
    }

    static float Knot(Vector3 a, Vector3 b) => Mathf.Max(Mathf.Sqrt(Vector3.Distance(a, b)), 1e-3f);

    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float u) => a * ((tb - u) / (tb - ta)) + b * ((u - ta) / (tb - ta));

    /// <summary>Catmull-Rom through the control values, kept between the two values the piece joins.</summary>
    static float Blend(float[] values, int segment, float t)
    {
        var n = values.Length;
        var v0 = values[(segment - 1 + n) % n];
        var v1 = values[segment % n];
        var v2 = values[(segment + 1) % n];
        var v3 = values[(segment + 2) % n];
        var t2 = t * t;
        var value = 0.5f * (2f * v1 + (v2 - v0) * t + (2f * v0 - 5f * v1 + 4f * v2 - v3) * t2 + (3f * v1 - v0 - 3f * v2 + v3) * t2 * t);
        return Mathf.Clamp(value, Mathf.Min(v1, v2), Mathf.Max(v1, v2));
    }
}
