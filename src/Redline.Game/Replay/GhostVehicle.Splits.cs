using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Hud;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// Split times: the lap clock at each time checkpoint, against the best lap's clock at the same checkpoint.
partial class GhostVehicle
{
    /// <summary>This lap's clock at each time checkpoint, by the checkpoint's order on the track; NaN where not yet passed.</summary>
    [NonSerialized] public List<float> splitTimes = new();
    /// <summary>The cached best lap's split times.</summary>
    [NonSerialized] public List<float> splitTimesCache = new();
    [NonSerialized] List<GameObject> _timeCheckpoints = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!record || play) return;
        if (other.GetComponent<Checkpoint>() is not { checkpointType: CheckpointType.TimeCheckpoint }) return;
        int index = TimeCheckpointIndex(other.gameObject);
        if (index < 0 || GetComponent<Statistics>() is not { } stats) return;
        while (splitTimes.Count <= index) splitTimes.Add(float.NaN);
        if (!float.IsNaN(splitTimes[index])) return;
        splitTimes[index] = stats.lapTimeCounter;
        if (index < splitTimesCache.Count && !float.IsNaN(splitTimesCache[index]))
            SplitTimeDisplay.instance?.ShowSplit(stats.lapTimeCounter - splitTimesCache[index]);
    }

    /// <summary>The checkpoint's place among the race's time checkpoints in hierarchy order, or −1.</summary>
    int TimeCheckpointIndex(GameObject volume)
    {
        if (_timeCheckpoints.Count == 0 && RaceManager.instance?.checkpointContainer is { } container)
        {
            foreach (Checkpoint checkpoint in container.GetComponentsInChildren<Checkpoint>(includeInactive: true))
                if (checkpoint.checkpointType == CheckpointType.TimeCheckpoint) _timeCheckpoints.Add(checkpoint.gameObject);
        }
        return _timeCheckpoints.IndexOf(volume);
    }
}
