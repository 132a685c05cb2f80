using Redline.Engine;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// Recording: one state per racer per physics step, into lists given room up front.
partial class ReplayManager
{
    /// <summary>The least room reserved per racer when recording starts, in seconds of race.</summary>
    public const float ReservedSeconds = 240;
    /// <summary>An average speed (m/s) slower than any finishing racer's: the race's length at it is the room reserved.</summary>
    public const float SlowAverageSpeed = 15;
    /// <summary>Reserve no more than this, in seconds of race; a longer race grows its lists.</summary>
    public const float MostReservedSeconds = 1200;

    /// <summary>Binds one entry to each racer (at most <see cref="MaxRacers"/>) and starts recording.</summary>
    public void GetRacersAndStartRecording(IReadOnlyList<Statistics> allRacers)
    {
        int count = Math.Min(allRacers.Count, MaxRacers);
        if (racers.Count > count) racers.RemoveRange(count, racers.Count - count);
        while (racers.Count < count) racers.Add(new Racer());
        int frames = Mathf.CeilToInt(ExpectedSeconds() / Time.fixedDeltaTime);
        for (int k = 0; k < count; k++) racers[k].Bind(allRacers[k].gameObject, frames);
        CurrentFrame = 0;
        TotalFrames = 0;
        replayState = ReplayState.Recording;
    }

    // Room for the whole race up front, so no list grows (and copies itself) while racing.
    static float ExpectedSeconds()
    {
        float metres = race is { } controller && controller.pathContainer?.GetComponent<WaypointCircuit>() is { } route
            ? route.Length * Math.Max(controller.totalLaps, 1)
            : 0;
        return Mathf.Clamp(metres / SlowAverageSpeed + 60, ReservedSeconds, MostReservedSeconds);
    }

    public void StopRecording()
    {
        replayState = ReplayState.NONE;
        TotalFrames = GetTotalFrames();
    }

    /// <summary>Frames recorded for the first racer; every racer records in the same steps.</summary>
    public int GetTotalFrames() => racers.Count > 0 ? racers[0].vehicleState.Count : 0;

    /// <summary>One step's recording of every racer; the physics step calls it while recording.</summary>
    public void RecordStep()
    {
        for (int k = 0; k < racers.Count; k++)
        {
            if (racers[k].racer is not null) racers[k].Record();
        }
    }
}
