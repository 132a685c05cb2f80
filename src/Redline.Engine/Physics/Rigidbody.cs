using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// A simulated body. Its Jitter2 body sits at the centre of mass; the object's transform is kept at
/// the body's pose minus that offset, so `centerOfMass` can move without moving the object.
public sealed partial class Rigidbody : Behaviour
{
    float _mass = 1f;
    bool _isKinematic;
    bool _useGravity = true;
    Vector3 _centerOfMass;
    RigidbodyConstraints _constraints;
    Vector3 _velocity;
    Vector3 _angularVelocity;

    // Runtime state: a copy made by Instantiate starts without it and registers on its own.
    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal RigidBody? body;
    [NonSerialized] internal readonly List<Collider> colliders = new();
    [NonSerialized] internal int wheelCount;
    [NonSerialized] internal Vector3 velocityBeforeStep;
    [NonSerialized] internal Vector3 syncedPosition;
    [NonSerialized] internal Quaternion syncedRotation;

    public float mass
    {
        get => _mass;
        set
        {
            value = MathF.Max(value, 1e-7f);
            if (value == _mass) return;
            _mass = value;
            world?.MarkDirty(this);
        }
    }

    /// Linear drag: the velocity loses this fraction per second.
    public float drag { get; set; }

    /// Angular drag: the angular velocity loses this fraction per second.
    public float angularDrag { get; set; } = 0.05f;

    /// Radians per second.
    public float maxAngularVelocity { get; set; } = 7f;

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            if (value == _useGravity) return;
            _useGravity = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic) return;
            _isKinematic = value;
            if (body != null) ApplyMotionType();
        }
    }

    /// Setting the value it already has changes nothing: the held angles stay those taken when frozen.
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            if (value == _constraints) return;
            _constraints = value;
            HoldAngles(rotation);
            world?.MarkDirty(this);
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value
            ? _constraints | RigidbodyConstraints.FreezeRotation
            : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// Centre of mass in the object's local frame, not scaled by the transform.
    public Vector3 centerOfMass
    {
        get => _centerOfMass;
        set
        {
            if (value == _centerOfMass) return;
            world?.Flush();
            var pose = bodyPose;
            _centerOfMass = value;
            world?.MarkDirty(this);
            if (body != null) body.Position = (pose.position + pose.rotation * value).ToJitter();
        }
    }

    public Vector3 worldCenterOfMass => body != null ? body.Position.ToEngine() : transform.position + transform.rotation * _centerOfMass;

    public Vector3 velocity
    {
        get => body != null ? body.Velocity.ToEngine() : _velocity;
        set { _velocity = value; if (body != null) body.Velocity = value.ToJitter(); }
    }

    /// Radians per second, world frame.
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity.ToEngine() : _angularVelocity;
        set { _angularVelocity = value; if (body != null) body.AngularVelocity = value.ToJitter(); }
    }

    /// The object's pose as the physics sees it (the transform's at the last step, or as moved since).
    public Vector3 position
    {
        get => bodyPose.position;
        set { transform.position = value; }
    }

    public Quaternion rotation
    {
        get => bodyPose.rotation;
        set { transform.rotation = value; }
    }

    (Vector3 position, Quaternion rotation) bodyPose
    {
        get
        {
            if (body == null) return (transform.position, transform.rotation);
            var rot = body.Orientation.ToEngine();
            return (body.Position.ToEngine() - rot * _centerOfMass, rot);
        }
    }

    /// Velocity of a world-space point moving with the body.
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// How much a unit impulse at `point` along `direction` changes the point's speed along it.
    internal float InverseMassAt(Vector3 point, Vector3 direction)
    {
        if (body == null || body.MotionType != MotionType.Dynamic) return 1f / _mass;
        var arm = Vector3.Cross(point - worldCenterOfMass, direction).ToJitter();
        var turned = JVector.Transform(arm, body.Data.InverseInertiaWorld);
        return 1f / _mass + JVector.Dot(arm, turned);
    }

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    protected internal override void OnEnable()
    {
        world = EngineRuntime.Current.GetSystem<PhysicsWorld>();
        world.Register(this);
    }

    protected internal override void OnDisable()
    {
        world?.Unregister(this);
    }

    internal void CreateBody(Jitter2.World jitter)
    {
        body = jitter.CreateRigidBody();
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = _useGravity;
        body.Orientation = transform.rotation.ToJitter();
        body.Position = (transform.position + transform.rotation * _centerOfMass).ToJitter();
        ApplyMotionType();
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = _angularVelocity.ToJitter();
        HoldAngles(transform.rotation);
        syncedPosition = transform.position;
        syncedRotation = transform.rotation;
        StartFromSyncedPose();
    }

    internal void DestroyBody(Jitter2.World jitter)
    {
        if (body == null) return;
        _velocity = body.Velocity.ToEngine();
        _angularVelocity = body.AngularVelocity.ToEngine();
        jitter.Remove(body);
        body = null;
    }

    void ApplyMotionType()
    {
        body!.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic) UpdateMassProperties();
    }

    /// Recomputes inertia from the shapes, scales it to `mass` and confines frozen rotations and positions.
    internal void UpdateMassProperties()
    {
        if (body == null) return;
        body.SetMassInertia(_mass);
        _freeInverseInertia = body.InverseInertia;
        PrepareFrozenRotation();
        var allowed = MotionAxes.Angular;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) == 0) allowed |= MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) == 0) allowed |= MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) == 0) allowed |= MotionAxes.LinearZ;
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
    }
}
