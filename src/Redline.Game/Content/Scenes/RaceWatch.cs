using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// Watches a race scene from outside, frame by frame: keeps the player's bike in the opponent
/// driver's hands, notes the order racers finish in and every respawn (a racer put
/// back on the route jumps further in one frame than any bike can ride), and says when the race
/// has ended by its own rule or the time allowed has run out.
/// </summary>
public sealed class RaceWatch
{
    /// <summary>A bike never covers this much in one frame; a respawn does.</summary>
    const float RespawnJump = 6f;

    readonly float _timeLimit;
    readonly List<Statistics> _racers = [];
    readonly Dictionary<Statistics, Vector3> _last = [];
    readonly Dictionary<Statistics, int> _respawns = [];
    readonly List<Statistics> _finishOrder = [];
    float _raceTime;

    /// <param name="timeLimit">Seconds of race time after which the watch gives up.</param>
    public RaceWatch(float timeLimit) => _timeLimit = timeLimit;

    public RaceManager? race { get; private set; }
    public IReadOnlyList<Statistics> racers => _racers;
    public IReadOnlyList<Statistics> finishOrder => _finishOrder;
    public float raceTime => _raceTime;

    /// <summary>Null while the race runs; then why it stopped.</summary>
    public string? ended { get; private set; }

    public int Respawns(Statistics racer) => _respawns.GetValueOrDefault(racer);

    /// <summary>Call after every frame with the frame's length.</summary>
    public void Observe(float deltaTime)
    {
        if (ended != null) return;
        race ??= RaceManager.instance;
        if (race == null) return;
        if (_racers.Count == 0 && !FindRacers()) return;
        if (race.raceStarted) _raceTime += deltaTime;
        foreach (var racer in _racers)
        {
            if (!racer) continue;
            // A time trial hands the bike back to the player at the line; the driver keeps it.
            if (racer.isPlayer && racer.GetComponent<PlayerControl>() is { enabled: true }) racer.AIMode();
            var position = racer.transform.position;
            var moving = race.raceStarted && !racer.finishedRace && !racer.knockedOut;
            if (moving && (position - _last[racer]).sqrMagnitude > RespawnJump * RespawnJump) _respawns[racer] = Respawns(racer) + 1;
            _last[racer] = position;
            if (racer.finishedRace && !racer.knockedOut && !_finishOrder.Contains(racer)) _finishOrder.Add(racer);
        }
        ended = EndedBecause();
    }

    bool FindRacers()
    {
        var found = EngineObject.FindObjectsOfType<Statistics>();
        if (found.Length == 0) return false;
        foreach (var racer in found.OrderByDescending(r => r.isPlayer))
        {
            _racers.Add(racer);
            _last[racer] = racer.transform.position;
        }
        return true;
    }

    // Plain loops: the watch runs every frame of a benchmarked race and must not allocate.
    string? EndedBecause()
    {
        if (!race!.raceStarted) return _raceTime > _timeLimit ? "time limit" : null;
        Statistics? player = null;
        int running = 0, knockedOut = 0;
        foreach (var racer in _racers)
        {
            if (!racer) continue;
            if (racer.isPlayer) player = racer;
            if (racer.knockedOut) knockedOut++;
            else if (!racer.finishedRace) running++;
        }
        if (race._raceType == RaceType.TimeTrial && player != null && player.lap > race.totalLaps) return "laps done";
        if (race._raceType == RaceType.Elimination && running <= 1 && knockedOut > 0) return "last one left";
        if (running == 0) return "every racer done";
        return _raceTime > _timeLimit ? "time limit" : null;
    }

    /// <summary>A fingerprint of where every racer is, how it moves and what its record says.</summary>
    public long StateHash()
    {
        var hash = new HashCode();
        foreach (var racer in _racers)
        {
            if (!racer) continue;
            hash.Add(racer.transform.position);
            hash.Add(racer.transform.rotation.x);
            hash.Add(racer.transform.rotation.y);
            hash.Add(racer.transform.rotation.z);
            if (racer.GetComponent<Rigidbody>() is { } body) hash.Add(body.velocity);
            hash.Add(racer.lap);
            hash.Add(racer.rank);
            hash.Add(racer.totalTimeCounter);
            hash.Add(racer.finishedRace);
            hash.Add(racer.knockedOut);
        }
        return hash.ToHashCode();
    }
}
