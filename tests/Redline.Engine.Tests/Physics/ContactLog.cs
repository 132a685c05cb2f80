using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

/// Counts the physics messages its object receives.
internal sealed class ContactLog : Behaviour
{
    public int triggerEnters, triggerStays, triggerExits, collisionEnters, collisionStays, collisionExits;
    public Collider? lastOther;
    public Collision? firstEnter;

    protected internal override void OnTriggerEnter(Collider other) { triggerEnters++; lastOther = other; }
    protected internal override void OnTriggerStay(Collider other) => triggerStays++;
    protected internal override void OnTriggerExit(Collider other) => triggerExits++;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        collisionEnters++;
        firstEnter ??= collision;
    }

    protected internal override void OnCollisionStay(Collision collision) => collisionStays++;
    protected internal override void OnCollisionExit(Collision collision) => collisionExits++;
}
