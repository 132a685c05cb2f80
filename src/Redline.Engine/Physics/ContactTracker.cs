using Jitter2.LinearMath;

namespace Redline.Engine.Physics;

/// Gathers, during a step, which collider pairs touch and which overlap a trigger, then derives
/// enter, stay and exit against the previous step and delivers them to both sides.
internal sealed class ContactTracker
{
    const int MaxContactsPerPair = 8;

    sealed class Touch
    {
        public ColliderPair pair;
        public readonly List<(Vector3 point, Vector3 normal, float penetration)> contacts = new(MaxContactsPerPair);
    }

    Dictionary<ColliderPair, Touch> _touching = new();
    List<Touch> _touchOrder = new();
    List<Touch> _previousTouchOrder = new();
    Dictionary<ColliderPair, Touch> _previousTouching = new();
    readonly Stack<Touch> _spareTouches = new();

    HashSet<ColliderPair> _overlapping = new();
    List<ColliderPair> _overlapOrder = new();
    HashSet<ColliderPair> _previousOverlapping = new();
    List<ColliderPair> _previousOverlapOrder = new();

    readonly List<Behaviour> _receivers = new();

    public void RecordTrigger(Collider a, Collider b)
    {
        var pair = new ColliderPair(a, b);
        if (_overlapping.Add(pair)) _overlapOrder.Add(pair);
    }

    /// `normal` points from `a` toward `b`, as Jitter2 reports it.
    public void RecordContact(Collider a, Collider b, JVector point, JVector normal, float penetration)
    {
        var pair = new ColliderPair(a, b);
        if (!_touching.TryGetValue(pair, out var touch))
        {
            touch = _spareTouches.Count > 0 ? _spareTouches.Pop() : new Touch();
            touch.pair = pair;
            touch.contacts.Clear();
            _touching.Add(pair, touch);
            _touchOrder.Add(touch);
        }
        if (touch.contacts.Count == MaxContactsPerPair) return;
        var n = normal.ToEngine();
        if (!ReferenceEquals(pair.a, a)) n = -n;
        touch.contacts.Add((point.ToEngine(), n, penetration));
    }

    /// Forgets a collider that left the world, without telling anyone, as a destroyed object gets no exit.
    public void Forget(Collider collider)
    {
        _previousOverlapOrder.RemoveAll(p => ReferenceEquals(p.a, collider) || ReferenceEquals(p.b, collider));
        _previousOverlapping.RemoveWhere(p => ReferenceEquals(p.a, collider) || ReferenceEquals(p.b, collider));
        for (int i = _previousTouchOrder.Count - 1; i >= 0; i--)
        {
            var touch = _previousTouchOrder[i];
            if (!ReferenceEquals(touch.pair.a, collider) && !ReferenceEquals(touch.pair.b, collider)) continue;
            _previousTouchOrder.RemoveAt(i);
            _previousTouching.Remove(touch.pair);
            _spareTouches.Push(touch);
        }
    }

    /// Delivers this step's messages and makes it the previous step.
    public void Deliver()
    {
        foreach (var pair in _overlapOrder)
            SendTrigger(pair, _previousOverlapping.Contains(pair) ? PhysicsMessage.TriggerStay : PhysicsMessage.TriggerEnter);
        foreach (var pair in _previousOverlapOrder)
            if (!_overlapping.Contains(pair)) SendTrigger(pair, PhysicsMessage.TriggerExit);

        foreach (var touch in _touchOrder)
            SendCollision(touch, _previousTouching.ContainsKey(touch.pair) ? PhysicsMessage.CollisionStay : PhysicsMessage.CollisionEnter);
        foreach (var touch in _previousTouchOrder)
            if (!_touching.ContainsKey(touch.pair)) SendCollision(touch, PhysicsMessage.CollisionExit);

        // This step's sets become the previous ones by swapping, so nothing is copied or allocated.
        (_previousOverlapping, _overlapping) = (_overlapping, _previousOverlapping);
        _overlapping.Clear();
        (_previousOverlapOrder, _overlapOrder) = (_overlapOrder, _previousOverlapOrder);
        _overlapOrder.Clear();

        foreach (var touch in _previousTouchOrder) _spareTouches.Push(touch);
        (_previousTouchOrder, _touchOrder) = (_touchOrder, _previousTouchOrder);
        _touchOrder.Clear();
        (_previousTouching, _touching) = (_touching, _previousTouching);
        _touching.Clear();
    }

    void SendTrigger(ColliderPair pair, PhysicsMessage message)
    {
        if (!pair.a.isRegistered || !pair.b.isRegistered) return;
        SendTo(pair.a, pair.b, message, null);
        SendTo(pair.b, pair.a, message, null);
    }

    void SendCollision(Touch touch, PhysicsMessage message)
    {
        var (a, b) = (touch.pair.a, touch.pair.b);
        if (!a.isRegistered || !b.isRegistered) return;
        if (HasReceivers(a, message)) SendTo(a, b, message, MakeCollision(touch, a, b, flip: true));
        if (HasReceivers(b, message)) SendTo(b, a, message, MakeCollision(touch, b, a, flip: false));
    }

    static Collision MakeCollision(Touch touch, Collider self, Collider other, bool flip)
    {
        var contacts = new ContactPoint[touch.contacts.Count];
        for (int i = 0; i < contacts.Length; i++)
        {
            var (point, normal, penetration) = touch.contacts[i];
            contacts[i] = new ContactPoint
            {
                point = point,
                normal = flip ? -normal : normal,
                thisCollider = self,
                otherCollider = other,
                separation = -penetration,
            };
        }
        var relative = VelocityBeforeStep(self) - VelocityBeforeStep(other);
        return new Collision(other, relative, contacts);
    }

    static Vector3 VelocityBeforeStep(Collider collider) =>
        collider.attachedRigidbody is { } body ? body.velocityBeforeStep : Vector3.zero;

    bool HasReceivers(Collider collider, PhysicsMessage message) =>
        HasReceivers(collider.gameObject, message) || (BodyObject(collider) is { } body && HasReceivers(body, message));

    bool HasReceivers(GameObject target, PhysicsMessage message)
    {
        target.GetComponents(_receivers);
        foreach (var behaviour in _receivers)
            if ((PhysicsMessages.Of(behaviour.GetType()) & message) != 0) return true;
        return false;
    }

    void SendTo(Collider self, Collider other, PhysicsMessage message, Collision? collision)
    {
        SendTo(self.gameObject, other, message, collision);
        if (BodyObject(self) is { } body) SendTo(body, other, message, collision);
    }

    void SendTo(GameObject target, Collider other, PhysicsMessage message, Collision? collision)
    {
        if (!target.activeInHierarchy) return;
        target.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var behaviour = _receivers[i];
            if ((PhysicsMessages.Of(behaviour.GetType()) & message) == 0) continue;
            try
            {
                Call(behaviour, message, other, collision);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// A compound body's own object, which hears about the contacts of its child colliders too.
    static GameObject? BodyObject(Collider collider)
    {
        var body = collider.attachedRigidbody;
        return body != null && body.gameObject != collider.gameObject ? body.gameObject : null;
    }

    static void Call(Behaviour behaviour, PhysicsMessage message, Collider other, Collision? collision)
    {
        switch (message)
        {
            case PhysicsMessage.TriggerEnter: behaviour.OnTriggerEnter(other); break;
            case PhysicsMessage.TriggerStay: behaviour.OnTriggerStay(other); break;
            case PhysicsMessage.TriggerExit: behaviour.OnTriggerExit(other); break;
            case PhysicsMessage.CollisionEnter: behaviour.OnCollisionEnter(collision!); break;
            case PhysicsMessage.CollisionStay: behaviour.OnCollisionStay(collision!); break;
            case PhysicsMessage.CollisionExit: behaviour.OnCollisionExit(collision!); break;
        }
    }
}
