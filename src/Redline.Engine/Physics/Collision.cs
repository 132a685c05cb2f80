namespace Redline.Engine.Physics;

/// One side's view of a contact between two colliders: `collider` is the other one. The engine
/// refills one message for every collision call, so it holds only during the call that received
/// it: copy out what must outlive it.
public sealed class Collision
{
    ContactPoint[] _contacts = [];

    internal Collision() { }

    internal void Set(Collider other, Vector3 relative, ContactPoint[] contacts)
    {
        collider = other;
        relativeVelocity = relative;
        _contacts = contacts;
    }

    public Collider collider { get; private set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// Velocity of this body relative to the other one, taken before the step that made the contact.
    public Vector3 relativeVelocity { get; private set; }

    public ContactPoint[] contacts => _contacts;

    public int contactCount => _contacts.Length;

    public ContactPoint GetContact(int index) => _contacts[index];
}
