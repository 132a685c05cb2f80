using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Engine.UI;
using Redline.Game.Race;
using Redline.Game.Replay;
using Redline.Game.Tournaments;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Modes;

/// <summary>
/// A named moment of a race for <c>screenshot --at</c>: the race preferences it needs, and a watch that runs
/// the scene (with the opponent driver riding the player's bike, as <c>simulate</c> does) until it is reached.
/// </summary>
public sealed class RaceMoment
{
    public static readonly string[] Names = ["grid", "countdown-2", "racing", "paused", "results", "knocked-out", "drift", "drift-results", "replay", "ghost", "nitro", "mirror",
        "bracket", "bracket-final", "tournament-won", ResultsOfferMoment.Countdown, ResultsOfferMoment.Coins];

    /// <summary>The nitro moment fires the player's nitro at this speed (the bike's own unit) or faster, and waits for the blur.</summary>
    const float NitroMomentSpeed = 60;
    /// <summary>The mirror moment (on a track with puddles) waits for a puddle this far ahead of the chase camera, metres, and this near its line of sight.</summary>
    const float MirrorNearest = 5, MirrorFarthest = 12, MirrorAside = 5;

    /// <summary>How far into the race the replay moment pauses it.</summary>
    public const float ReplayShare = 0.45f;
    /// <summary>From there the replay moment waits for the cinematic camera this close to the followed bike, metres (up to <see cref="ReplayLatest"/> of the race).</summary>
    const float ReplayCloseUp = 40;
    public const float ReplayLatest = 0.8f;
    /// <summary>The ghost moment waits for the ghost this far ahead of the player's bike, metres: clear of it, still large.</summary>
    const float GhostNearest = 5, GhostFarthest = 25;
    /// <summary>And for the player's bike riding on at speed (its own unit), not sliding off the road.</summary>
    const float GhostMomentSpeed = 40;
    const float SplitJustShown = 0.1f;

    /// <summary>Seconds of racing before the racing and paused moments, so the field has spread out.</summary>
    public const float RacingSeconds = 5;
    /// <summary>Seconds after the moment's event, so its panel has settled.</summary>
    const float Settle = 1.2f;

    readonly string _name;
    /// <summary>Seconds of game time a moment may take before it is given up.</summary>
    public const float Patience = 900;

    readonly RaceWatch _watch = new(Patience);
    float _since = -1;
    bool _gridForced;
    readonly ResultsOfferMoment? _offer;

    RaceMoment(string name, RaceType raceType, int laps)
    {
        _name = name;
        if (name is ResultsOfferMoment.Countdown or ResultsOfferMoment.Coins) _offer = new ResultsOfferMoment(name);
        this.raceType = raceType;
        this.laps = laps;
    }

    public RaceType raceType { get; }
    public int laps { get; }

    public static RaceMoment Named(string name) => name switch
    {
        "results" or "replay" or ResultsOfferMoment.Countdown or ResultsOfferMoment.Coins => new RaceMoment(name, RaceType.Circuit, 1),
        "ghost" => new RaceMoment(name, RaceType.TimeTrial, 5),
        "knocked-out" => new RaceMoment(name, RaceType.Elimination, 3),
        "drift" or "drift-results" => new RaceMoment(name, RaceType.Drift, 1),
        "bracket" or "bracket-final" or "tournament-won" => new RaceMoment(name, RaceType.Circuit, TournamentTree.RaceLaps),
        _ when Names.Contains(name) => new RaceMoment(name, RaceType.Circuit, 3),
        _ => throw new ArgumentException($"There is no race moment named '{name}'.", nameof(name)),
    };

    /// <summary>
    /// Stores the race preferences of the moment for <paramref name="scene"/>, as the garage would; a tournament
    /// moment also brings the first tournament to its round: before the quarter-final, after a won semi-final,
    /// or into the final; an ad offer moment builds the run's ad managers first.
    /// </summary>
    public void Store(string scene, TrackCatalogue catalogue)
    {
        if (_offer is not null) ResultsOfferMoment.Prepare(scene);
        if (!isTournament)
        {
            new RaceRequest(scene, raceType, laps, 7, _offer is null ? "Medium" : ResultsOfferMoment.Difficulty).Store(catalogue);
            return;
        }
        new RaceRequest(scene, raceType, laps, 1, "Hard").Store(catalogue);
        TournamentRehearsal.Prepare(0, _name == "bracket" ? 0 : 2, racing: _name == "tournament-won");
    }

    bool isTournament => _name is "bracket" or "bracket-final" or "tournament-won";

    /// <summary>Call after every frame; true once the moment has been reached.</summary>
    public bool Reached(float deltaTime)
    {
        RaceManager? race = RaceManager.instance;
        if (race is null) return false;
        if (_name == "grid" && !_gridForced)
        {
            // The scene's races open on the countdown; this one stops at the starting grid first.
            race.showStartingGrid = true;
            _gridForced = true;
        }
        _watch.Observe(deltaTime);
        if (_since < 0 && Happened(race)) _since = 0;
        if (_since < 0) return false;
        _since += deltaTime;
        // The nitro and mirror moments are fleeting: the screenshot's own frames follow them at once.
        return _since >= (_name is "nitro" or "mirror" or ResultsOfferMoment.Countdown ? 0f : Settle);
    }

    bool Happened(RaceManager race) => _name switch
    {
        "grid" => race._raceState == RaceState.StartingGrid && RaceUI.instance?.startingGridPanel is { activeSelf: true },
        "countdown-2" => RaceUI.instance?.racingUI.countdown is { text: "2" },
        "racing" or "drift" => race.raceStarted && _watch.raceTime >= RacingSeconds,
        "paused" => race.raceStarted && _watch.raceTime >= RacingSeconds && Pause(race),
        "knocked-out" => race.raceStarted && _watch.raceTime >= RacingSeconds && KnockOutPlayer(race),
        "replay" => race._raceState is RaceState.Complete or RaceState.Replay && PauseReplayMidRace(),
        "ghost" => SplitShownWithGhostInView(race),
        "nitro" => race.raceStarted && _watch.raceTime >= RacingSeconds && NitroFired(race),
        "mirror" => race.raceStarted && PuddleAhead(),
        "bracket" or "bracket-final" => WaitingForPlayer(),
        "tournament-won" => WonTheTournament(race),
        ResultsOfferMoment.Countdown or ResultsOfferMoment.Coins => _offer!.Happened(race),
        _ => race._raceState == RaceState.Complete,
    };

    static bool Pause(RaceManager race)
    {
        race.PauseRace();
        return race._raceState == RaceState.Paused;
    }

    /// <summary>The bracket has come to the player's race and says so on its slot.</summary>
    static bool WaitingForPlayer() =>
        RaceUI.instance?.tournamentTreePanel is { panel.activeInHierarchy: true } tree
        && tree.raceUiObjs.Any(slot => Helper.FindChild(slot, TournamentTree.RaceStateName)?.GetComponent<Text>()?.text == GameText.Tr(TournamentTree.WaitingForPlayerText));

    /// <summary>After some racing the player takes the final, first over the line; then the prize screen comes up.</summary>
    bool WonTheTournament(RaceManager race)
    {
        if (race.raceStarted && _watch.raceTime >= RacingSeconds && race.GetSpawnedPlayer?.GetComponent<Statistics>() is { finishedRace: false } player)
        {
            player.rank = 1;
            player.FinishRace();
        }
        return RaceUI.instance?.tournamentCompletePanel is { activeInHierarchy: true };
    }

    /// <summary>The replay from the results, paused past <see cref="ReplayShare"/> of the race once the cinematic camera is close to the bike.</summary>
    static bool PauseReplayMidRace()
    {
        if (ReplayManager.instance is not { TotalFrames: > 0 } replay) return false;
        if (replay.replayState != ReplayState.Playing || RaceManager.instance!._raceState != RaceState.Replay) replay.ViewReplay();
        if (replay.CurrentFrame < replay.TotalFrames * ReplayShare) return false;
        bool close = CameraManager.instance?.cinematicCamera is { } camera && camera && replay.racers[replay.followedRacer].racer is { } bike
            && Vector3.Distance(camera.transform.position, bike.transform.position) < ReplayCloseUp;
        if (!close && replay.CurrentFrame < replay.TotalFrames * ReplayLatest) return false;
        replay.PauseReplay();
        return true;
    }

    /// <summary>A split time against the ghost on the screen, with the ghost riding ahead of the player.</summary>
    static bool SplitShownWithGhostInView(RaceManager race)
    {
        // Judged as the split appears, so it is still on the screen when the frame is taken.
        if (!race.activeGhostCar || SplitTimeDisplay.instance is not { } split || Time.time - split.shownAt > SplitJustShown) return false;
        if (race.player?.GetComponent<BikeControl>() is not { crash: false, speed: > GhostMomentSpeed } bike) return false;
        float ahead = Vector3.Dot(race.activeGhostCar!.transform.position - bike.transform.position, bike.transform.forward);
        return ahead is > GhostNearest and < GhostFarthest;
    }

    /// <summary>Fires the nitro of the player's bike (ridden by the computer) once it is fast, until the chase camera's blur is on.</summary>
    static bool NitroFired(RaceManager race)
    {
        if (race.player?.GetComponent<BikeControl>() is not { crash: false, speed: > NitroMomentSpeed } bike) return false;
        ((IBikeControls)bike).usingNitro = true;
        // Fired for a second, on the throttle: the blur has frames to compare and the flames are lit.
        return bike is { useNose: true, NosePower: < 90f } && bike.blurScript is { enabled: true };
    }

    /// <summary>A puddle on the road just ahead of the chase camera, on its line of sight; the race holds still there so it stays in view.</summary>
    static bool PuddleAhead()
    {
        if (Time.timeScale == 0) return true;
        if (CameraManager.instance?.playerCamera is not { } camera || !camera) return false;
        var eye = camera.transform;
        foreach (var puddle in EngineObject.FindObjectsOfType<Reflection>())
        {
            var offset = puddle.transform.position - eye.position;
            float ahead = Vector3.Dot(offset, eye.forward);
            if (ahead is not (> MirrorNearest and < MirrorFarthest) || Mathf.Abs(Vector3.Dot(offset, eye.right)) >= MirrorAside) continue;
            Time.timeScale = 0;
            return true;
        }
        return false;
    }

    /// <summary>The elimination takes the player out as it would the last-placed racer.</summary>
    static bool KnockOutPlayer(RaceManager race)
    {
        if (race.GetSpawnedPlayer?.GetComponent<Statistics>() is not { } player) return false;
        race.KnockoutRacer(player);
        return race._raceState == RaceState.KnockedOut;
    }
}
