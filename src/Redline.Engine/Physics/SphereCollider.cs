/*
 * Supplies a sphere to the physics body: both setters go through SetShapeSetting, and BuildShapes
 * bakes the stored centre and radius into one Jitter2 shape.
 */
using Jitter2.Collision.Shapes;

namespace Redline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set => SetShapeSetting(ref _center, value);
    }

    public float radius
    {
        get => _radius;
        set => SetShapeSetting(ref _radius, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        // The largest absolute scale axis sets the size, so radius 0.5 at scale (1, -3, 2) gives
        // 1.5; zero or negative results become 0.001.
        var sphere = new SphereShape(MathF.Max(_radius * pose.maxScale, 0.001f));
        into.Add(new ColliderShape(this, sphere, pose.Translation(_center), pose.Rotation));
    }
}
