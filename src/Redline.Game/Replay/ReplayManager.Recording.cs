using Redline.Engine;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// Recording: one state per racer per physics step, into lists given room up front.
partial class ReplayManager
{
    /// <summary>Room reserved per racer when recording starts, so a race of this length records without growing a list.</summary>
    public const float ReservedSeconds = 240;

    /// <summary>Binds one entry to each racer (at most <see cref="MaxRacers"/>) and starts recording.</summary>
    public void GetRacersAndStartRecording(IReadOnlyList<Statistics> allRacers)
    {
        int count = Math.Min(allRacers.Count, MaxRacers);
        if (racers.Count > count) racers.RemoveRange(count, racers.Count - count);
        while (racers.Count < count) racers.Add(new Racer());
        int frames = Mathf.CeilToInt(ReservedSeconds / Time.fixedDeltaTime);
        for (int k = 0; k < count; k++) racers[k].Bind(allRacers[k].gameObject, frames);
        CurrentFrame = 0;
        TotalFrames = 0;
        replayState = ReplayState.Recording;
    }

    public void StopRecording()
    {
        replayState = ReplayState.NONE;
        TotalFrames = GetTotalFrames();
    }

    /// <summary>Frames recorded for the first racer; every racer records in the same steps.</summary>
    public int GetTotalFrames() => racers.Count > 0 ? racers[0].vehicleState.Count : 0;

    void RecordStep()
    {
        for (int k = 0; k < racers.Count; k++)
        {
            if (racers[k].racer is not null) racers[k].Record();
        }
    }
}
