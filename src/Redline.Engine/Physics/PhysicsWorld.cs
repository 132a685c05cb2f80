using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Redline.Engine.Physics;

/// The runtime's physics: one Jitter2 world stepped at the fixed step, single-threaded with the
/// deterministic solver so a replay or a test gives the same result on every launch.
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    public int order => SystemOrder.Physics;

    readonly World _world;
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _staticColliders = new();
    readonly List<WheelCollider> _wheels = new();
    readonly List<Collider> _dirtyColliders = new();
    readonly List<Rigidbody> _dirtyBodies = new();
    readonly List<Collider> _scratchColliders = new();
    readonly ContactTracker _contacts = new();
    readonly LayerCollisionMatrix _layers = new();
    int _nextColliderId;
    int _stepsThisFrame;

    public PhysicsWorld()
    {
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            // Static bodies do not wake sleeping ones, and racers must always feel the track.
            AllowDeactivation = false,
        };
        WarmUpContacts();
        var filter = new ContactFilter(_layers, _contacts, _world.NarrowPhaseFilter ?? new TriangleEdgeCollisionFilter());
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
        _world.DynamicTree.Filter = ContactFilter.KeepsTreePair;
        _layers.SetIgnore(LayerMask.NameToLayer("IgnoreCollision"), LayerMask.NameToLayer("Default"), true);
        queries = new PhysicsQueries(this);
    }

    internal World jitter => _world;

    internal LayerCollisionMatrix layers => _layers;

    internal PhysicsQueries queries { get; }

    public bool queriesHitTriggers { get; set; }

    public Vector3 gravity
    {
        get => _world.Gravity.ToEngine();
        set => _world.Gravity = value.ToJitter();
    }

    /// Wall-clock seconds and managed bytes allocated by the last step, for the bench. The bytes come from
    /// the thread's own count, which a background collection started by another thread can raise by
    /// the unused rest of the thread's allocation buffer: read them with concurrent collection off.
    public double lastStepSeconds { get; private set; }

    public long lastStepAllocatedBytes { get; private set; }

    public void FixedStep()
    {
        float dt = Time.fixedDeltaTime;
        if (dt <= 0f) return;
        _stepsThisFrame++;
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Flush();
        PullTransforms();
        foreach (var body in _bodies) body.PrepareFrozenRotation();
        foreach (var wheel in _wheels) wheel.Simulate(this, dt);
        foreach (var body in _bodies) SolveBumpStops(body);
        foreach (var wheel in _wheels) wheel.ApplyImpulses(this);
        foreach (var body in _bodies)
        {
            body.StartFromSyncedPose();
            body.ApplyPending(dt);
            body.velocityBeforeStep = body.velocity;
        }
        _world.Step(dt, false);
        foreach (var body in _bodies) AfterStep(body, dt);
        _contacts.Deliver();
        lastStepSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        lastStepAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// Interpolated bodies hold their physics pose again for FixedUpdate and the step.
    public void BeforeFixedSteps()
    {
        foreach (var body in _bodies)
            if (body.interpolates) body.ReturnToPhysicsPose();
    }

    /// Interpolated bodies show the pose at the frame's time, between the last two steps.
    public void AfterFixedSteps()
    {
        var time = EngineRuntime.Current.time;
        float alpha = time.fixedDeltaTime > 0f ? Mathf.Clamp01((float)(time.fixedAccumulator / time.fixedDeltaTime)) : 1f;
        bool stepped = _stepsThisFrame > 0;
        _stepsThisFrame = 0;
        foreach (var body in _bodies)
            if (body.interpolates) body.ShowInterpolated(alpha, stepped);
    }

    public void Dispose() => _world.Dispose();

    public void Shutdown() => Dispose();

    void PullTransforms()
    {
        foreach (var body in _bodies)
        {
            var t = body.transform;
            var position = t.position;
            var rotation = t.rotation;
            if (Moved(position, rotation, body.syncedPosition, body.syncedRotation))
            {
                body.Teleport(position, rotation);
                body.syncedPosition = position;
                body.syncedRotation = rotation;
            }
        }
        foreach (var collider in _staticColliders)
        {
            var t = collider.transform;
            var position = t.position;
            var rotation = t.rotation;
            if (collider.staticBody == null || !Moved(position, rotation, collider.staticPosition, collider.staticRotation)) continue;
            collider.staticBody.Position = position.ToJitter();
            collider.staticBody.Orientation = rotation.ToJitter();
            collider.staticPosition = position;
            collider.staticRotation = rotation;
        }
    }

    // Tolerant so that a transform written back from the body and read again does not count as a move.
    static bool Moved(Vector3 position, Quaternion rotation, Vector3 lastPosition, Quaternion lastRotation) =>
        (position - lastPosition).sqrMagnitude > 1e-12f || MathF.Abs(Quaternion.Dot(rotation, lastRotation)) < 1f - 1e-9f;

    void AfterStep(Rigidbody rb, float dt)
    {
        var body = rb.body!;
        if (rb.isKinematic)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else
        {
            if (rb.drag > 0f) body.Velocity *= Mathf.Clamp01(1f - rb.drag * dt);
            var angular = body.AngularVelocity.ToEngine();
            if (rb.angularDrag > 0f) angular *= Mathf.Clamp01(1f - rb.angularDrag * dt);
            float speed = angular.magnitude;
            if (speed > rb.maxAngularVelocity) angular *= rb.maxAngularVelocity / speed;
            body.AngularVelocity = angular.ToJitter();
            rb.RestoreFrozenAngles();
        }
        var rotation = body.Orientation.ToEngine();
        var t = rb.transform;
        t.SetPositionAndRotation(body.Position.ToEngine() - rotation * rb.centerOfMass, rotation);
        rb.syncedPosition = t.position;
        rb.syncedRotation = t.rotation;
    }
}
