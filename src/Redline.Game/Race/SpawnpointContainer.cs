using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>Marks the object whose descendants are the grid slots, in hierarchy order (slot 1 first).</summary>
public sealed class SpawnpointContainer : Behaviour
{
}
