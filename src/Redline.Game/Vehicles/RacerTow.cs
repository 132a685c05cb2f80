using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;

namespace Redline.Game.Vehicles;

/// <summary>
/// The tow of riding close behind another racer. The racers and the player's bike look for it the same way, so
/// neither has a pull the other could not get.
/// </summary>
public static class RacerTow
{
    /// <summary>Below this speed (km/h), or off the throttle, nothing pulls a bike along.</summary>
    public const float MinSpeedKph = 40f;
    public const float DefaultReach = 20f;
    /// <summary>The pull, in m/s².</summary>
    public const float DefaultStrength = 2.5f;

    /// <summary>Whether another racer is within <paramref name="reach"/> straight ahead of <paramref name="bike"/> at <paramref name="height"/>.</summary>
    public static bool RacerAhead(Transform bike, float height, float reach)
    {
        var origin = bike.position + Vector3.up * height;
        if (!Physics.Raycast(origin, bike.forward, out var hit, reach)) return false;
        if (hit.collider == null || hit.collider.gameObject.layer == LayerMask.NameToLayer("IgnoreCollision")) return false;
        var root = hit.collider.transform.root;
        return root != bike.root && root.GetComponent<Statistics>() != null;
    }
}
