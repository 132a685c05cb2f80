/*
 * Turns a centre and size into a single Jitter2 box, scaled by the pose; setters go through
 * SetShapeSetting, so only a changed value marks the shapes dirty.
 */
using Jitter2.Collision.Shapes;

namespace Redline.Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.one;

    public Vector3 center
    {
        get => _center;
        set => SetShapeSetting(ref _center, value);
    }

    public Vector3 size
    {
        get => _size;
        set => SetShapeSetting(ref _size, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        // A negative scale keeps its magnitude: size (2, 0, 1) at scale (1, 1, -3) builds extents
        // 2, 0.001 and 3.
        var scaled = Vector3.Scale(_size, pose.scale);
        var box = new BoxShape(PositiveExtent(scaled.x), PositiveExtent(scaled.y), PositiveExtent(scaled.z));
        into.Add(new ColliderShape(this, box, pose.Translation(_center), pose.Rotation));
    }

    // Jitter2 rejects flat boxes; a millimetre stands in for a zero or mirrored extent.
    static float PositiveExtent(float value) => MathF.Max(MathF.Abs(value), 0.001f);
}
