using System.Runtime.InteropServices;
using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Race;

/// <summary>
/// Sorts the racers every frame, best first, by completion (or speed record in a speed-trap race) and writes
/// their positions twice a second. Knocked-out racers leave the ordering and keep their last position.
/// </summary>
public sealed class RankManager : Behaviour
{
    public const int MaxRacers = 100;

    public static RankManager? instance
    {
        get => RunScoped<RankManager>.value;
        private set => RunScoped<RankManager>.value = value;
    }

    [NonSerialized] public List<Ranker> racerRanks = NewRanks();
    [NonSerialized] public List<ProgressTracker> racerStats = new();
    [NonSerialized] public int totalRacers;
    [NonSerialized] public int currentRacers;

    // Knocked-out racers, the latest first: they hold the entries after the racers still in the race.
    [NonSerialized] private readonly List<ProgressTracker> _knockedOut = new();
    // Sorting through a span with a delegate made once: a comparer object would be wrapped in a new delegate every sort.
    [NonSerialized] private readonly Comparison<Ranker> _compare = new Ranker().Compare;

    private static List<Ranker> NewRanks()
    {
        var ranks = new List<Ranker>(MaxRacers);
        for (int k = 0; k < MaxRacers; k++) ranks.Add(new Ranker());
        return ranks;
    }

    protected override void Awake() => instance = this;

    protected override void Start() => InvokeRepeating(nameof(SetCarRank), 0.1f, 0.5f);

    /// <summary>Counts the racers again after spawning and after every knock-out.</summary>
    public void RefreshRacerCount()
    {
        Statistics[] all = FindObjectsOfType<Statistics>();
        totalRacers = all.Length;
        foreach (Statistics racer in all)
        {
            ProgressTracker? tracker = racer.GetComponent<ProgressTracker>();
            if (tracker is null) continue;
            if (racer.knockedOut)
            {
                if (racerStats.Remove(tracker)) _knockedOut.Insert(0, tracker);
            }
            else if (!racerStats.Contains(tracker))
            {
                racerStats.Add(tracker);
            }
        }
        if (racerRanks.Count > totalRacers) racerRanks.RemoveRange(totalRacers, racerRanks.Count - totalRacers);
        currentRacers = racerStats.Count;
        for (int k = 0; k < _knockedOut.Count && currentRacers + k < racerRanks.Count; k++) Fill(racerRanks[currentRacers + k], _knockedOut[k]);
    }

    protected override void Update()
    {
        int count = Math.Min(currentRacers, racerRanks.Count);
        for (int k = 0; k < count; k++) Fill(racerRanks[k], racerStats[k]);
        // Only the racers still in the race are ordered; the knocked-out ones stay behind them.
        Span<Ranker> racing = CollectionsMarshal.AsSpan(racerRanks)[..count];
        racing.Sort(_compare);
        racing.Reverse();
    }

    private static void Fill(Ranker entry, ProgressTracker tracker)
    {
        Statistics? stats = tracker._statistics;
        entry.racer = tracker.gameObject;
        entry.raceCompletion = tracker.raceCompletion - (stats is null ? 0 : stats.rank) / 10000f;
        entry.speedRecord = stats is null ? 0 : stats.speedRecord;
    }

    /// <summary>Writes positions from the current order; in a drift race the medal thresholds decide them.</summary>
    public void SetCarRank()
    {
        RaceManager? race = RaceManager.instance;
        int count = Math.Min(currentRacers, racerRanks.Count);
        for (int k = 0; k < count; k++)
        {
            Statistics? stats = racerRanks[k].racer?.GetComponent<Statistics>();
            if (stats is null) continue;
            stats.rank = race is { _raceType: RaceType.Drift } ? DriftRank(race, stats) : k + 1;
        }
    }

    private static int DriftRank(RaceManager race, Statistics stats)
    {
        DriftPointController? drift = stats.GetComponent<DriftPointController>();
        float points = drift is null ? 0 : drift.totalDriftPoints;
        if (points >= race.goldDriftPoints) return 1;
        if (points >= race.silverDriftPoints) return 2;
        if (points >= race.bronzeDriftPoints) return 3;
        return 4;
    }
}
