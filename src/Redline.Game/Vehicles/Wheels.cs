using Redline.Engine;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// <summary>
/// Sits on each wheel collider of a racer: sets up the suspension, finds the surface under the wheel
/// each frame and shows the skid effects (particles, a looping skid sound, a trail of skid marks).
/// </summary>
public sealed partial class Wheels : Behaviour
{
    public WheelCollider? wheelCollider;

    /// Written each frame by the vehicle controller from the wheel's slip, and by off-road riding.
    [NonSerialized] public bool shouldEmit;

    /// Spring and damper keep the collider's target position; mass as given, damping rate 1.
    public void SetupWheelCollider(float mass, float spring, float damper)
    {
        wheelCollider ??= GetComponent<WheelCollider>();
        if (wheelCollider == null) return;
        var suspension = wheelCollider.suspensionSpring;
        suspension.spring = spring;
        suspension.damper = damper;
        wheelCollider.suspensionSpring = suspension;
        wheelCollider.mass = mass;
        wheelCollider.wheelDampingRate = 1f;
    }
}
