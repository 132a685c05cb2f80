/*
 * Tells a query whether to report trigger colliders or skip them.
 */
namespace Redline.Engine.Physics;

public enum QueryTriggerInteraction
{
    /// Follow `Physics.queriesHitTriggers`.
    UseGlobal = 0,
    Ignore = 1,
    Collide = 2,
}
