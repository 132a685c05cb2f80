using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>One ranking entry; the comparison orders by speed record in a speed-trap race and by completion otherwise (smaller first).</summary>
[Serializable]
public sealed class Ranker : IComparer<Ranker>
{
    public GameObject? racer;
    public float raceCompletion;
    public float speedRecord;

    public int Compare(Ranker? x, Ranker? y)
    {
        if (x is null || y is null) return x is null ? (y is null ? 0 : -1) : 1;
        bool speedTrap = RaceManager.instance is { _raceType: RaceType.SpeedTrap };
        return speedTrap ? x.speedRecord.CompareTo(y.speedRecord) : x.raceCompletion.CompareTo(y.raceCompletion);
    }
}
