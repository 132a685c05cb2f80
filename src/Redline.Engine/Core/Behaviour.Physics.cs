using Redline.Engine.Physics;

namespace Redline.Engine;

partial class Behaviour
{
    // Trigger and collision messages reach a behaviour even while it is disabled, so it can enable
    // itself in response; only behaviours whose type overrides a message are called.

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }
}
