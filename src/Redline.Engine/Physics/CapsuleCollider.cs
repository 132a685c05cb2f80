/*
 * Turns a centre, radius, total height and axis into one Jitter2 capsule, with setters that mark
 * the shapes dirty only on a real change.
 */
using Jitter2.Collision.Shapes;

namespace Redline.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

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

    /// Total height including both caps.
    public float height
    {
        get => _height;
        set => SetShapeSetting(ref _height, value);
    }

    /// Axis of the capsule: 0 x, 1 y, 2 z.
    public int direction
    {
        get => _direction;
        set => SetShapeSetting(ref _direction, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePose pose)
    {
        // Any direction other than 0 or 2 is treated as y, here and in the switches below.
        float axisScale = MathF.Abs(_direction switch { 0 => pose.scale.x, 2 => pose.scale.z, _ => pose.scale.y });
        // A capsule's cross-section stays round, so the larger of the two scales across the axis
        // sets the radius.
        float radialScale = _direction switch
        {
            0 => MathF.Max(MathF.Abs(pose.scale.y), MathF.Abs(pose.scale.z)),
            2 => MathF.Max(MathF.Abs(pose.scale.x), MathF.Abs(pose.scale.y)),
            _ => MathF.Max(MathF.Abs(pose.scale.x), MathF.Abs(pose.scale.z)),
        };
        float r = MathF.Max(_radius * radialScale, 0.001f);
        // CapsuleShape takes the length between the cap centres, so both radii come off the
        // height: height 2 and radius 0.5 give 1. At y-axis scale (3, 1, 1) the radius is 1.5, 2 -
        // 3 clamps to 0 and a sphere remains.
        float length = MathF.Max(_height * axisScale - 2f * r, 0f);
        // Jitter2's capsule runs along its local Y.
        var axisTurn = _direction switch
        {
            0 => Quaternion.AngleAxis(90f, Vector3.forward),
            2 => Quaternion.AngleAxis(90f, Vector3.right),
            _ => Quaternion.identity,
        };
        // The axis turn is applied first, in the collider's own frame, then the pose's rotation;
        // swapping them would tilt rotated capsules wrongly.
        var rotation = (pose.rotation * axisTurn).ToJitterMatrix();
        into.Add(new ColliderShape(this, new CapsuleShape(r, length), pose.Translation(_center), rotation));
    }
}
