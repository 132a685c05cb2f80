using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tournaments;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// Plays a whole tournament through the real scenes, watched from outside frame by frame: in the garage it
/// enters the chosen tournament as a player would (mode, bike, catalogue, entry), in every race scene it keeps
/// the player's bike in the opponent driver's hands, and it writes up the bracket one round at a time as the
/// rounds are decided. It ends back in the garage after a lost race, or on the prize screen after the title.
/// </summary>
public sealed class TournamentWatch : IDisposable
{
    /// <summary>How long the prize screen is watched before the run counts as done.</summary>
    const float PrizeScreenSeconds = 2;

    static readonly string[] RoundNames = ["Quarter-finals", "Semi-finals", "Final"];

    readonly int _tournament;
    readonly float _timeLimit;
    readonly List<string> _log = [];
    readonly Action _raceEnded, _tournamentEnded;
    RaceWatch? _race;
    RaceManager? _raceScene;
    bool _entered, _over;
    float _time, _prizeShown;

    /// <param name="tournament">The catalogue entry to enter.</param>
    /// <param name="timeLimit">Seconds of game time after which the watch gives up.</param>
    public TournamentWatch(int tournament, float timeLimit)
    {
        _tournament = tournament;
        _timeLimit = timeLimit;
        _raceEnded = OnRaceEnded;
        _tournamentEnded = () => _over = true;
        TournamentRace.onRaceEnded += _raceEnded;
        Tournament.onTournamentEnd += _tournamentEnded;
    }

    /// <summary>The write-up so far, a line at a time; a round's lines appear once its last race is decided.</summary>
    public IReadOnlyList<string> log => _log;

    /// <summary>Null while the tournament runs; then why the watch stopped.</summary>
    public string? ended { get; private set; }

    public int coinsBefore { get; private set; }

    /// <summary>The first visit of the garage makes the player a returning one with the coins for the entry, on bike <paramref name="bike"/>.</summary>
    public static void PrepareGarage(int coins, int bike)
    {
        PlayerPrefs.SetInt(MenuManager.WelcomeRewardKey, 1);
        PlayerPrefs.SetInt(MenuManager.AskedForProfileKey, 1);
        PlayerPrefs.SetInt(PlayerData.CurrencyKey, coins);
        PlayerPrefs.SetInt(MenuManager.SelectedVehicleKey, bike);
        PlayerData.Unlock(Bikes.BikeCatalogue.all[bike].displayName);
        PlayerPrefs.Save();
    }

    /// <summary>Call after every frame with the frame's length.</summary>
    public void Observe(float deltaTime)
    {
        if (ended is not null) return;
        _time += deltaTime;
        if (!_entered) Enter();
        if (RaceManager.instance is { } race && race != _raceScene)
        {
            _raceScene = race;
            _race = new RaceWatch(_timeLimit);
        }
        _race?.Observe(deltaTime);
        ended = EndedBecause(deltaTime);
    }

    void Enter()
    {
        if (EngineObject.FindObjectOfType<MenuManager>() is not { } menu || Time.frameCount < 2) return;
        coinsBefore = PlayerData.currency;
        menu.SelectMode((int)GameMode.CHAMPIONSHIP);
        menu.VehicleSelect();
        menu.TrackSelect();
        EngineObject.FindObjectOfType<TournamentSelection>()?.SelectTournamentAtIndex(_tournament);
        menu.Refresh();
        menu.PlayTournamentRace();
        _entered = true;
        if (TournamentManager.Instance?.SelectedTournament is not { } entered || menu.state != MenuManager.State.Loading)
        {
            ended = "the garage did not start the tournament";
            return;
        }
        _log.Add(Invariant($"{entered.title}: entry {entered.entryFeeCoins}, prize {entered.winPrizeCoins}; {coinsBefore} coins before the entry"));
    }

    string? EndedBecause(float deltaTime)
    {
        if (ended is not null) return ended;
        if (_time > _timeLimit) return "time limit";
        if (!_over || TournamentManager.Instance?.SelectedTournament is not { } tournament) return null;
        if (tournament.isCompleted && tournament.TournamentWinner is { isPlayer: true })
        {
            if (RaceUI.instance?.tournamentCompletePanel is not { activeInHierarchy: true }) return null;
            _prizeShown += deltaTime;
            if (_prizeShown < PrizeScreenSeconds) return null;
            _log.Add(Invariant($"Champion: {tournament.TournamentWinner.name}. Coins {coinsBefore} -> {PlayerData.currency}; trophies won here: {TournamentTrophies.Count(_tournament)}"));
            return "won the tournament";
        }
        if (EngineObject.FindObjectOfType<MenuManager>() is null) return null;
        _log.Add(Invariant($"Knocked out. Back in the garage with {PlayerData.currency} coins."));
        return "knocked out";
    }

    /// <summary>Notes a decided race; when it was its round's last, writes the round up.</summary>
    void OnRaceEnded()
    {
        if (TournamentManager.Instance?.SelectedTournament is not { currentRace: { } race } tournament) return;
        if (race.IsPlayerRace()) _playerRaces[race] = PlayerRaceLine();
        TournamentRace[][] rounds = [tournament.quarterFinal, tournament.semiFinal, [tournament.final]];
        for (int r = 0; r < rounds.Length; r++)
        {
            int at = Array.IndexOf(rounds[r], race);
            if (at < 0) continue;
            bool roundDone = rounds[r].All(x => x.raceState == TournamentRaceState.COMPLETED) || (race.IsPlayerRace() && race.Winner is { isPlayer: false });
            if (!roundDone || _written.Contains(r)) return;
            _written.Add(r);
            _log.Add(RoundNames[r]);
            for (int k = 0; k < rounds[r].Length; k++) _log.Add(Line(k + 1, rounds[r][k]));
            return;
        }
    }

    readonly HashSet<int> _written = [];
    readonly Dictionary<TournamentRace, string> _playerRaces = [];

    string Line(int number, TournamentRace race)
    {
        if (race.raceState != TournamentRaceState.COMPLETED) return Invariant($"  {number}  {race.racer1.name,-12} v  {race.racer2.name,-12} not raced: the player is out");
        string how = _playerRaces.TryGetValue(race, out var line) ? line : "coin flip";
        return Invariant($"  {number}  {race.Winner?.name,-18} beat {race.RunnnerUp?.name,-18} {how}");
    }

    string PlayerRaceLine()
    {
        string track = Tav_GameController.Find() is { currentLevel: > 0 } level && level.currentLevel <= level.championshipModeTracks.Length
            ? level.championshipModeTracks[level.currentLevel - 1].LevelObject?.name ?? "?"
            : "?";
        Statistics? player = _race?.racers.FirstOrDefault(r => r && r.isPlayer);
        string time = player is null ? "" : ", " + RaceManager.FormatTime(player.totalTimeCounter);
        return Invariant($"raced on {track}: {TournamentTree.RaceLaps} laps, the player {Ordinal(player?.rank ?? 0)}{time}");
    }

    static string Ordinal(int rank) => rank switch { 1 => "1st", 2 => "2nd", _ => rank + "th" };

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        TournamentRace.onRaceEnded -= _raceEnded;
        Tournament.onTournamentEnd -= _tournamentEnded;
    }
}
