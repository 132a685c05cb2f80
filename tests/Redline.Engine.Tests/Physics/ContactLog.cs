using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

/// Counts the physics messages its object receives.
internal sealed class ContactLog : Behaviour
{
    public int triggerEnters, triggerStays, triggerExits, collisionEnters, collisionStays, collisionExits;
    public Collider? lastOther;
    /// When set, gathers everything a trigger or collision enter named, in the order heard.
    public List<Collider>? entered;
    public bool deactivateOnEnter, deactivateOnExit;

    /// What the first collision enter said; the engine reuses the message itself after the call.
    public (Vector3 relativeVelocity, Collider collider, ContactPoint[] contacts)? firstEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        triggerEnters++;
        lastOther = other;
        entered?.Add(other);
        if (deactivateOnEnter) gameObject.SetActive(false);
    }

    protected internal override void OnTriggerStay(Collider other) => triggerStays++;

    protected internal override void OnTriggerExit(Collider other)
    {
        triggerExits++;
        if (deactivateOnExit) gameObject.SetActive(false);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        collisionEnters++;
        entered?.Add(collision.collider);
        firstEnter ??= (collision.relativeVelocity, collision.collider, collision.contacts.ToArray());
        if (deactivateOnEnter) gameObject.SetActive(false);
    }

    protected internal override void OnCollisionStay(Collision collision) => collisionStays++;

    protected internal override void OnCollisionExit(Collision collision)
    {
        collisionExits++;
        if (deactivateOnExit) gameObject.SetActive(false);
    }
}
