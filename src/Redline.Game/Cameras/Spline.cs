using Redline.Engine;

namespace Redline.Game.Cameras;

/// <summary>A path through points in its object's space, measured by length; meshes bend along it.</summary>
public sealed class Spline : Behaviour
{
    public List<Vector3> points = new();

    /// <summary>Which way is up along the whole path, in the object's space.</summary>
    public Vector3 up = Vector3.up;

    /// <summary>Grows on every change of <see cref="points"/> made through <see cref="SetPoints"/>; bent meshes follow it.</summary>
    [NonSerialized] public int version;

    public void SetPoints(IEnumerable<Vector3> path)
    {
        points = [.. path];
        version++;
    }

    public float length
    {
        get
        {
            var total = 0f;
            for (int i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
            return total;
        }
    }

    /// <summary>The point <paramref name="distance"/> metres along, and the direction there; the ends hold beyond the path.</summary>
    public (Vector3 position, Vector3 forward) Sample(float distance)
    {
        if (points.Count == 0) return (Vector3.zero, Vector3.forward);
        if (points.Count == 1) return (points[0], Vector3.forward);
        for (int i = 1; i < points.Count; i++)
        {
            var step = points[i] - points[i - 1];
            var span = step.magnitude;
            if (distance <= span || i == points.Count - 1)
            {
                var t = span > 0f ? Mathf.Clamp01(distance / span) : 0f;
                return (points[i - 1] + step * t, span > 0f ? step / span : Vector3.forward);
            }
            distance -= span;
        }
        return (points[^1], Vector3.forward);
    }
}
