using System.Runtime.InteropServices;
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
        public readonly List<TouchPoint> contacts = new(MaxContactsPerPair);
    }

    // Room from the start for a pack of racers in the same volumes, so a busy step later in a race grows nothing.
    const int ExpectedPairs = 64;

    Dictionary<ColliderPair, Touch> _touching = new(ExpectedPairs);
    List<Touch> _touchOrder = new(ExpectedPairs);
    List<Touch> _previousTouchOrder = new(ExpectedPairs);
    Dictionary<ColliderPair, Touch> _previousTouching = new(ExpectedPairs);
    readonly Stack<Touch> _spareTouches = new(ExpectedPairs);

    HashSet<ColliderPair> _overlapping = new(ExpectedPairs);
    List<ColliderPair> _overlapOrder = new(ExpectedPairs);
    HashSet<ColliderPair> _previousOverlapping = new(ExpectedPairs);
    List<ColliderPair> _previousOverlapOrder = new(ExpectedPairs);

    // Room for the behaviours of a racer's whole object.
    readonly List<Behaviour> _receivers = new(32);
    readonly List<Collider> _forgotten = new();
    bool _delivering;

    // One message and one contact array per contact count, refilled for every call.
    readonly Collision _message = new();
    readonly ContactPoint[][] _contactArrays = new ContactPoint[MaxContactsPerPair + 1][];

    // Made up front, so the first time two bodies touch in a race is no different from any other.
    public ContactTracker()
    {
        for (int i = 0; i < ExpectedPairs; i++) _spareTouches.Push(new Touch());
        for (int count = 0; count <= MaxContactsPerPair; count++) _contactArrays[count] = new ContactPoint[count];
    }

    public void RecordTrigger(Collider a, Collider b)
    {
        var pair = new ColliderPair(a, b);
        if (_overlapping.Add(pair)) _overlapOrder.Add(pair);
    }

    /// `normal` points from `a` toward `b`, as Jitter2 reports it; the shape ids are those of `a`'s and `b`'s shapes.
    /// A pair keeps its first points in shape order, whatever order they come in.
    public void RecordContact(Collider a, Collider b, JVector point, JVector normal, float penetration, ulong shapeOfA, ulong shapeOfB)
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
        var n = normal.ToEngine();
        bool flipped = !ReferenceEquals(pair.a, a);
        if (flipped) n = -n;
        var contact = flipped
            ? new TouchPoint(point.ToEngine(), n, penetration, shapeOfB, shapeOfA)
            : new TouchPoint(point.ToEngine(), n, penetration, shapeOfA, shapeOfB);
        var contacts = touch.contacts;
        if (contacts.Count < MaxContactsPerPair)
        {
            contacts.Add(contact);
            return;
        }
        int last = 0;
        for (int i = 1; i < contacts.Count; i++)
            if (TouchPoint.Order.Compare(contacts[i], contacts[last]) > 0) last = i;
        if (TouchPoint.Order.Compare(contact, contacts[last]) < 0) contacts[last] = contact;
    }

    /// Forgets a collider that left the world, without telling anyone, as a destroyed object gets no exit.
    /// A collider switched off by a message is forgotten once that step's messages are all out.
    public void Forget(Collider collider)
    {
        if (_delivering) _forgotten.Add(collider);
        else ForgetNow(collider);
    }

    void ForgetNow(Collider collider)
    {
        for (int i = _previousOverlapOrder.Count - 1; i >= 0; i--)
        {
            var pair = _previousOverlapOrder[i];
            if (!pair.Involves(collider)) continue;
            _previousOverlapOrder.RemoveAt(i);
            _previousOverlapping.Remove(pair);
        }
        for (int i = _previousTouchOrder.Count - 1; i >= 0; i--)
        {
            var touch = _previousTouchOrder[i];
            if (!touch.pair.Involves(collider)) continue;
            _previousTouchOrder.RemoveAt(i);
            _previousTouching.Remove(touch.pair);
            _spareTouches.Push(touch);
        }
    }

    /// Delivers this step's messages and makes it the previous step. Receivers may switch objects off
    /// or on meanwhile: the lists are walked by index and left alone until the end.
    public void Deliver()
    {
        // The broad phase finds pairs in an order that changes from one process to the next; receivers
        // hear them by collider, so a race run twice gives the same messages in the same order.
        SortInPlace(_overlapOrder, PairOrder.Instance);
        SortInPlace(_touchOrder, TouchOrder.Instance);
        foreach (var touch in _touchOrder) SortInPlace(touch.contacts, TouchPoint.Order);
        _delivering = true;
        try
        {
            for (int i = 0; i < _overlapOrder.Count; i++)
            {
                var pair = _overlapOrder[i];
                SendTrigger(pair, _previousOverlapping.Contains(pair) ? PhysicsMessage.TriggerStay : PhysicsMessage.TriggerEnter);
            }
            for (int i = 0; i < _previousOverlapOrder.Count; i++)
            {
                var pair = _previousOverlapOrder[i];
                if (!_overlapping.Contains(pair)) SendTrigger(pair, PhysicsMessage.TriggerExit);
            }
            for (int i = 0; i < _touchOrder.Count; i++)
            {
                var touch = _touchOrder[i];
                SendCollision(touch, _previousTouching.ContainsKey(touch.pair) ? PhysicsMessage.CollisionStay : PhysicsMessage.CollisionEnter);
            }
            for (int i = 0; i < _previousTouchOrder.Count; i++)
            {
                var touch = _previousTouchOrder[i];
                if (!_touching.ContainsKey(touch.pair)) SendCollision(touch, PhysicsMessage.CollisionExit);
            }
        }
        finally
        {
            _delivering = false;
            BecomePrevious();
            foreach (var collider in _forgotten) ForgetNow(collider);
            _forgotten.Clear();
        }
    }

    // This step's sets become the previous ones by swapping, so nothing is copied or allocated.
    void BecomePrevious()
    {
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

    Collision MakeCollision(Touch touch, Collider self, Collider other, bool flip)
    {
        int count = touch.contacts.Count;
        var contacts = _contactArrays[count];
        for (int i = 0; i < contacts.Length; i++)
        {
            var (point, normal, penetration, _, _) = touch.contacts[i];
            contacts[i] = new ContactPoint
            {
                point = point,
                normal = flip ? -normal : normal,
                thisCollider = self,
                otherCollider = other,
                separation = -penetration,
            };
        }
        _message.Set(other, VelocityBeforeStep(self) - VelocityBeforeStep(other), contacts);
        return _message;
    }

    static Vector3 VelocityBeforeStep(Collider collider) =>
        collider.attachedRigidbody is { } body ? body.velocityBeforeStep : Vector3.zero;

    bool HasReceivers(Collider collider, PhysicsMessage message) =>
        HasReceivers(collider.gameObject, message) || (BodyObject(collider) is { } body && HasReceivers(body, message));

    bool HasReceivers(GameObject target, PhysicsMessage message)
    {
        target.GetComponents(_receivers);
        foreach (var behaviour in _receivers)
            if ((behaviour.callbacks.physicsMessages & message) != 0) return true;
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
            if ((behaviour.callbacks.physicsMessages & message) == 0) continue;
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

    // An insertion sort: the lists are short and mostly in order already, and List.Sort makes a delegate each call.
    static void SortInPlace<T>(List<T> list, IComparer<T> order)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            for (; j >= 0 && order.Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    sealed class PairOrder : IComparer<ColliderPair>
    {
        public static readonly PairOrder Instance = new();

        public int Compare(ColliderPair x, ColliderPair y) =>
            x.a.physicsId != y.a.physicsId ? x.a.physicsId.CompareTo(y.a.physicsId) : x.b.physicsId.CompareTo(y.b.physicsId);
    }

    sealed class TouchOrder : IComparer<Touch>
    {
        public static readonly TouchOrder Instance = new();

        public int Compare(Touch? x, Touch? y) => PairOrder.Instance.Compare(x!.pair, y!.pair);
    }
}
