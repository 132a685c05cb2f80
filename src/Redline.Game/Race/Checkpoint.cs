using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;

namespace Redline.Game.Race;

/// <summary>
/// A speed trap or time checkpoint volume (a trigger collider on the same object). Racers book it through
/// their record; the volume's own sound plays whenever the player's vehicle enters, booked or not.
/// </summary>
public sealed class Checkpoint : Behaviour
{
    public CheckpointType checkpointType = CheckpointType.Speedtrap;
    /// <summary>Seconds a time checkpoint adds to the lap clock.</summary>
    public float timeToAdd = 15;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.transform.root.CompareTag(Statistics.PlayerTag)) return;
        GetComponent<AudioSource>()?.Play();
    }
}
