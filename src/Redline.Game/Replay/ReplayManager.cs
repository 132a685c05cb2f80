using Redline.Engine;
using Redline.Game.Framework;
using Redline.Game.Race;

namespace Redline.Game.Replay;

/// <summary>
/// Records every racer's state at each physics step from the release to the end of the player's race, and
/// plays it back on the same vehicles at other speeds, paused, rewound and looping. The recording lives in
/// memory only. Sits on the race controller's object (the race records only when it finds it there).
/// One partial file per concern: recording, playback, and the viewer's timeline.
/// </summary>
public sealed partial class ReplayManager : AfterPhysicsStep
{
    /// <summary>The most racers a replay holds.</summary>
    public const int MaxRacers = 100;

    public static ReplayManager? instance
    {
        get => RunScoped<ReplayManager>.value;
        private set => RunScoped<ReplayManager>.value = value;
    }

    [NonSerialized] public ReplayState replayState = ReplayState.NONE;
    [NonSerialized] public List<Racer> racers = NewRacers();
    [NonSerialized] public int CurrentFrame;
    [NonSerialized] public int TotalFrames;
    [NonSerialized] public float ReplayPercent;
    [NonSerialized] public int PlaybackSpeed = 1;

    static List<Racer> NewRacers()
    {
        var list = new List<Racer>(MaxRacers);
        for (int k = 0; k < MaxRacers; k++) list.Add(new Racer());
        return list;
    }

    protected override void Awake()
    {
        instance = this;
        replayState = ReplayState.NONE;
    }

    protected override void StepAfterPhysics()
    {
        switch (replayState)
        {
            case ReplayState.Recording:
                RecordStep();
                break;
            case ReplayState.Playing:
                PlayStep();
                break;
        }
    }

    /// <summary>Recorded seconds at the physics rate.</summary>
    public float SecondsAt(int frame) => frame * Time.fixedDeltaTime;

    static RaceManager? race => RaceManager.instance;
}
