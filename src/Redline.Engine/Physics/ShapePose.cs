using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// Where a collider's frame sits inside the Jitter2 body that carries it, and the scale to bake in.
internal readonly struct ShapePose(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public readonly Vector3 position = position;
    public readonly Quaternion rotation = rotation;
    public readonly Vector3 scale = scale;

    public Vector3 Apply(Vector3 local) => position + rotation * Vector3.Scale(local, scale);

    public JVector Translation(Vector3 localCenter) => Apply(localCenter).ToJitter();

    public JMatrix Rotation => rotation.ToJitterMatrix();

    public float maxScale => MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));
}
