using Redline.Engine;

namespace Redline.Game.Vehicles;

/// <summary>Marks a trigger volume in which opponents slow to <see cref="targetSpeed"/>.</summary>
public sealed class Brakezone : Component
{
    /// <summary>Speed target inside the zone, in the racer controller's speed unit.</summary>
    public float targetSpeed = 50f;
}
