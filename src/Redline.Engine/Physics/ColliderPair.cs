/*
 * Orders two colliders by physicsId on construction, so equality and hashing can compare a with a
 * and b with b.
 */
namespace Redline.Engine.Physics;

/// An unordered pair of colliders, stored with the lower id first so both orders meet.
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider a;
    public readonly Collider b;

    public ColliderPair(Collider first, Collider second)
    {
        if (first.physicsId <= second.physicsId) { a = first; b = second; }
        else { a = second; b = first; }
    }

    public bool Involves(Collider collider) => ReferenceEquals(a, collider) || ReferenceEquals(b, collider);

    public bool Equals(ColliderPair other) => ReferenceEquals(a, other.a) && ReferenceEquals(b, other.b);

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    /// <summary>
    /// The ids are read at each call, so a collider's physicsId must not change while a set or
    /// dictionary holds its pair.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(a.physicsId, b.physicsId);
}
