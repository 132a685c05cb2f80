using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Redline.Engine.Physics;

/// Base of every collider. A collider under an enabled `Rigidbody` becomes part of that body;
/// otherwise it is static and carried by a static body of its own.
public abstract class Collider : Behaviour
{
    bool _isTrigger;
    PhysicMaterial? _material;

    // Runtime state: a copy made by Instantiate starts without it and registers on its own.
    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal int physicsId;
    [NonSerialized] internal bool isRegistered;
    [NonSerialized] internal readonly List<RigidBodyShape> shapes = new();
    [NonSerialized] internal RigidBody? ownerBody;
    [NonSerialized] internal RigidBody? staticBody;
    [NonSerialized] internal Vector3 staticPosition;
    [NonSerialized] internal Quaternion staticRotation;

    public bool isTrigger
    {
        get => _isTrigger;
        set => SetShapeSetting(ref _isTrigger, value);
    }

    public PhysicMaterial? material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(value, _material)) return;
            _material = value;
            MarkShapesDirty();
        }
    }

    public PhysicMaterial? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// The body this collider is part of, or null for a static collider.
    [field: NonSerialized] public Rigidbody? attachedRigidbody { get; internal set; }

    /// World-space bounds of the collider's shapes; empty at the position when it has none.
    public Bounds bounds
    {
        get
        {
            world?.Flush();
            if (shapes.Count == 0) return new Bounds(transform.position, Vector3.zero);
            var box = shapes[0].WorldBoundingBox;
            var result = new Bounds((box.Min.ToEngine() + box.Max.ToEngine()) * 0.5f, (box.Max - box.Min).ToEngine());
            for (int i = 1; i < shapes.Count; i++)
            {
                var b = shapes[i].WorldBoundingBox;
                result.Encapsulate(b.Min.ToEngine());
                result.Encapsulate(b.Max.ToEngine());
            }
            return result;
        }
    }

    /// Adds this collider's Jitter2 shapes, placed by `pose` inside the carrying body.
    internal abstract void BuildShapes(List<RigidBodyShape> into, in ShapePose pose);

    internal virtual bool isStaticMeshOnly => false;

    protected internal override void OnEnable()
    {
        world = EngineRuntime.Current.GetSystem<PhysicsWorld>();
        world.Register(this);
    }

    protected internal override void OnDisable()
    {
        world?.Unregister(this);
    }

    /// Called when a setting that changes the shapes changed; rebuilt before the next step or query.
    protected void MarkShapesDirty() => world?.MarkDirty(this);

    /// Stores a setting the shapes are built from; an unchanged value rebuilds nothing, so a game may
    /// set it every frame.
    protected void SetShapeSetting<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkShapesDirty();
    }
}
