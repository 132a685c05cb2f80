using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Fixtures;

/// <summary>Brackets for tournament tests: eight named entrants, the player (when there is one) in quarter-final 0's top slot.</summary>
static class TournamentFixture
{
    public static Tournament Bracket(bool withPlayer = true, int fee = 100, int prize = 500)
    {
        var tournament = new Tournament { title = "Test Cup", entryFeeCoins = fee, winPrizeCoins = prize };
        for (int j = 0; j < Tournament.QuarterFinals; j++)
        {
            tournament.quarterFinal[j] = new TournamentRace(
                new TournamentRacer { name = "R" + (2 * j + 1), isPlayer = withPlayer && j == 0 },
                new TournamentRacer { name = "R" + (2 * j + 2) });
        }
        return tournament;
    }

    /// <summary>The play order's races, by where they sit in the bracket.</summary>
    public static TournamentRace[] PlayOrder(Tournament t) => [.. t.quarterFinal, .. t.semiFinal, t.final];

    /// <summary>Plays the bracket as the screens would: each race started, computer races flipped, the player's decided by <paramref name="playerWins"/>.</summary>
    public static void PlayThrough(Tournament t, Func<TournamentRace, bool> playerWins)
    {
        for (int guard = 0; guard < 7 && t.currentRace is { } race && race.raceState != TournamentRaceState.COMPLETED; guard++)
        {
            t.StartNextRace();
            if (!race.IsPlayerRace())
            {
                t.EndCurrentRaceWithRandomWinner();
                continue;
            }
            bool won = playerWins(race);
            t.EndCurrentRace(won);
            if (!won)
            {
                t.CancelCurrentTournament();
                return;
            }
            t.FindNextRace();
        }
    }
}

/// <summary>
/// A tournament's race scene on the oval: the first catalogue tournament brought to a round (the player's first
/// <c>wins</c> races won), the HUD with the real tournament panels, one rival, and stand-ins for the scenes the
/// tournament goes on to ("CarRace" and the menu).
/// </summary>
sealed class TournamentRaceScene
{
    public const string MenuScene = "Menu";

    public OvalTrackFixture track = null!;
    public Redline.Game.Tournaments.Tournament tournament = null!;

    public RaceUI hud => track.hud;
    public TournamentTree tree => hud.tournamentTreePanel!;

    public static TournamentRaceScene Load(HeadlessHost host, int wins, bool racing)
    {
        var scene = new TournamentRaceScene();
        host.Register(TournamentTree.RaceScene, () => new GameObject("Next Tournament Race"));
        host.Register(MenuScene, () => new GameObject("Menu Screen"));
        scene.tournament = TournamentRehearsal.Prepare(0, wins, racing);
        scene.track = OvalTrackFixture.Load(host, f =>
        {
            // On a canvas of their own, laid out as the game's are, so the keys can move between their controls.
            ResultsTournamentPanels.Build(f.hud, Redline.Game.UI.GameStyle.Canvas("Tournament Panels", 20).transform);
            HudFixture.Equip(f.hud);
            f.hud.menuScene = MenuScene;
            f.race.totalRacers = 2;
        }, opponents: 1);
        return scene;
    }

    public Statistics player => EngineObject.FindObjectsOfType<Statistics>().First(s => s.isPlayer);

    /// <summary>Once the racers are off, the player crosses the line in <paramref name="place"/>.</summary>
    public void Finish(HeadlessHost host, int place)
    {
        Assert.True(host.StepUntil(() => track.race.raceStarted, 20), "the race never started");
        host.StepSeconds(1);
        Statistics record = player;
        record.rank = place;
        record.FinishRace();
    }
}
