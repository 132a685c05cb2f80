using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>Marks the object whose descendants carry the <see cref="Checkpoint"/> volumes.</summary>
public sealed class CheckpointContainer : Behaviour
{
}
