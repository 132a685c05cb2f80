/*
 * Keeps Jitter2's bodies and shapes in step with the engine's colliders and rigidbodies.
 * Registering or changing something mostly just puts it on a dirty list; `Flush` later detaches
 * each dirty collider and attaches it afresh, either to the rigidbody found above it or to a
 * static body of its own. Mass properties are updated last, once the shapes are in place.
 * Unregistering detaches at once, so no shape of a removed collider or body lingers until the next
 * flush.
 */
using Jitter2.Dynamics;

namespace Redline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Register(Collider collider)
    {
        collider.physicsId = ++_nextColliderId;
        collider.isRegistered = true;
        MarkDirty(collider);
    }

    internal void Unregister(Collider collider)
    {
        // Cleared before anything else, so if the collider is still on the dirty list, `Rebuild`
        // detaches it and stops there.
        collider.isRegistered = false;
        if (_world.IsDisposed) return;
        Detach(collider);
        _contacts.Forget(collider);
    }

    internal void RegisterWheel(WheelCollider wheel) => _wheels.Add(wheel);

    internal void UnregisterWheel(WheelCollider wheel) => _wheels.Remove(wheel);

    internal void Register(Rigidbody body)
    {
        body.CreateBody(_world);
        _bodies.Add(body);
        // Colliders that stood as static bodies under this transform move over to the new body at
        // the next flush.
        foreach (var collider in body.GetComponentsInChildren<Collider>()) MarkDirty(collider);
        MarkDirty(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (_world.IsDisposed) return;
        // `Detach` removes from `body.colliders`, so the loop runs over a copy.
        _scratchColliders.Clear();
        _scratchColliders.AddRange(body.colliders);
        foreach (var collider in _scratchColliders)
        {
            Detach(collider);
            MarkDirty(collider);
        }
        body.DestroyBody(_world);
        _bodies.Remove(body);
        // Comes after the detaching, which marks the body dirty again while its Jitter2 body still
        // exists.
        _dirtyBodies.Remove(body);
    }

    internal void MarkDirty(Collider collider)
    {
        if (!_dirtyColliders.Contains(collider)) _dirtyColliders.Add(collider);
    }

    internal void MarkDirty(Rigidbody body)
    {
        if (!_dirtyBodies.Contains(body)) _dirtyBodies.Add(body);
    }

    /// Rebuilds the shapes of everything changed since the last step or query.
    internal void Flush()
    {
        if (_dirtyColliders.Count == 0 && _dirtyBodies.Count == 0) return;
        // A body whose centre of mass or constraints changed re-places all of its colliders.
        foreach (var body in _dirtyBodies)
            foreach (var collider in body.colliders)
                if (!_dirtyColliders.Contains(collider)) _dirtyColliders.Add(collider);
        // Rebuilding reorders `body.colliders` and adds to `_dirtyBodies`, so this waits until the
        // loops over both have finished. Bodies marked here still get their mass updated below.
        for (int i = 0; i < _dirtyColliders.Count; i++) Rebuild(_dirtyColliders[i]);
        _dirtyColliders.Clear();
        foreach (var body in _dirtyBodies)
            if (body.body != null) body.UpdateMassProperties();
        _dirtyBodies.Clear();
    }

    void Rebuild(Collider collider)
    {
        Detach(collider);
        if (!collider.isRegistered) return;
        var body = collider.GetComponentInParent<Rigidbody>();
        if (body != null && body.body != null && !collider.isStaticMeshOnly)
            AttachToBody(collider, body);
        else
            AttachStatic(collider);
    }

    void AttachToBody(Collider collider, Rigidbody body)
    {
        collider.attachedRigidbody = body;
        body.colliders.Add(collider);
        if (collider is WheelCollider) body.wheelCount++;
        var bodyTransform = body.transform;
        var inverseRotation = Quaternion.Inverse(bodyTransform.rotation);
        // Shapes are placed relative to the centre of mass, not the transform's origin. With an
        // unrotated body at (0, 1, 0) and `centerOfMass` (0, -0.5, 0), the centre is (0, 0.5, 0),
        // and a collider at the body's origin gets the offset (0, 0.5, 0).
        var centre = bodyTransform.position + bodyTransform.rotation * body.centerOfMass;
        var t = collider.transform;
        var pose = new ShapePose(inverseRotation * (t.position - centre), inverseRotation * t.rotation, t.lossyScale);
        collider.BuildShapes(collider.shapes, pose);
        // A collider without shapes stays in the body's list and wheel count, but has no
        // `ownerBody`.
        if (collider.shapes.Count == 0) return;
        body.body!.AddShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        collider.ownerBody = body.body;
        if (IsFirstSolid(body, collider)) ApplyMaterial(body.body, collider);
        MarkDirty(body);
    }

    void AttachStatic(Collider collider)
    {
        collider.attachedRigidbody = null;
        var t = collider.transform;
        // Only the scale goes into the shapes; position and rotation go on the static body, which
        // belongs to this one collider.
        collider.BuildShapes(collider.shapes, new ShapePose(Vector3.zero, Quaternion.identity, t.lossyScale));
        if (collider.shapes.Count == 0) return;
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = t.position.ToJitter();
        body.Orientation = t.rotation.ToJitter();
        body.AddShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        // With sleep off a static body would stay awake for good: Jitter2 would visit it every step and
        // refit and rescan each of its shapes, every triangle of the track. Asleep it is still collided
        // with, and placing it refits and rescans its shapes then.
        _world.ForceSleepIsland(body.Island);
        ApplyMaterial(body, collider);
        collider.staticBody = body;
        collider.ownerBody = body;
        collider.staticPosition = t.position;
        collider.staticRotation = t.rotation;
        _staticColliders.Add(collider);
    }

    // Jitter2 keeps friction per body; a compound body takes its first solid collider's material.
    static bool IsFirstSolid(Rigidbody body, Collider collider)
    {
        // Goes by list order and skips colliders without shapes, so the collider must be listed
        // and built before this is asked.
        foreach (var c in body.colliders)
            if (!c.isTrigger && c.shapes.Count > 0) return ReferenceEquals(c, collider);
        return false;
    }

    static void ApplyMaterial(RigidBody body, Collider collider)
    {
        var material = collider.material;
        body.Friction = material?.friction ?? 0.6f;
        body.Restitution = material?.bounciness ?? 0f;
    }

    void Detach(Collider collider)
    {
        // A static body goes as a whole, while a rigidbody's is shared and loses just this
        // collider's shapes. `RemoveShapes` needs the list, so it is cleared afterwards. A
        // collider that was never attached passes through unchanged.
        if (collider.staticBody != null)
        {
            _world.Remove(collider.staticBody);
            collider.staticBody = null;
            _staticColliders.Remove(collider);
        }
        else if (collider.ownerBody != null && collider.ownerBody.IsValid)
        {
            collider.ownerBody.RemoveShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        }
        collider.ownerBody = null;
        collider.shapes.Clear();
        if (collider.attachedRigidbody is { } body)
        {
            body.colliders.Remove(collider);
            if (collider is WheelCollider) body.wheelCount--;
            if (body.body != null) MarkDirty(body);
        }
        collider.attachedRigidbody = null;
    }
}
