namespace Redline.Engine.Physics;

/// One contact point of a touching collider pair, with the two shapes that made it (the first one
/// belongs to the pair's first collider). The shapes order the points: a mesh meets a body through
/// many shape pairs, found in an order that changes from one process to the next.
internal readonly record struct TouchPoint(Vector3 point, Vector3 normal, float penetration, ulong shapeA, ulong shapeB)
{
    public static readonly IComparer<TouchPoint> Order = new Comparer();

    sealed class Comparer : IComparer<TouchPoint>
    {
        public int Compare(TouchPoint x, TouchPoint y)
        {
            if (x.shapeA != y.shapeA) return x.shapeA.CompareTo(y.shapeA);
            if (x.shapeB != y.shapeB) return x.shapeB.CompareTo(y.shapeB);
            if (x.point.x != y.point.x) return x.point.x.CompareTo(y.point.x);
            if (x.point.y != y.point.y) return x.point.y.CompareTo(y.point.y);
            return x.point.z.CompareTo(y.point.z);
        }
    }
}
