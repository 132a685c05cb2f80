/*
 * Plays one tournament from the garage to its end, using the registered menu and race scenes.
 * TournamentWatch is given each frame, logs what happens and sets its ended text when the run is
 * over, while the test records the order of scenes. The result of the riding is not fixed in
 * advance, so the checks split into a branch for a knock-out and one for a win.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Tournaments;

/// <summary>A whole tournament through the real garage and race scenes, the player's bike ridden by the opponent driver.</summary>
public sealed class TournamentPlayThroughTests
{
    [Fact]
    public void ATournamentEnteredInTheGarageRunsItsBracketThroughTheRaceScenesToItsEnd()
    {
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, offline = true, seed = 11 }, frameTime: 0.02f);
        MenuScenes.Register(host.runtime.catalogue);
        RaceScenes.Register(host.runtime.catalogue, TrackCatalogue.Load().tracks);
        int fee = TournamentCatalogue.Entries[0].entryFee, prize = TournamentCatalogue.Entries[0].prize;
        // Done before the garage loads, so the scene finds the coins for the fee already in place.
        TournamentWatch.PrepareGarage(fee, bike: 0);
        host.LoadScene(GarageScreen.SceneName);
        using var watch = new TournamentWatch(0, timeLimit: 1800);
        var scenes = new List<string>();
        Assert.True(host.StepUntil(() =>
        {
            // The condition does the observing as well, so the watch sees the game once per step
            // for as long as the loop runs.
            watch.Observe(host.frameTime);
            string active = SceneManager.GetActiveScene().name;
            // A name is added only when it differs from the last, so staying in a scene gives one
            // entry and coming back gives another.
            if (scenes.Count == 0 || scenes[^1] != active) scenes.Add(active);
            return watch.ended is not null;
        }, 1800), "the tournament never ended");

        Tournament t = TournamentManager.Instance!.SelectedTournament!;
        Assert.Equal($"Rookie Cup: entry {fee}, prize {prize}; {fee} coins before the entry", watch.log[0]);
        Assert.Equal("Quarter-finals", watch.log[1]);
        Assert.Matches(@"raced on .+: 2 laps, the player (1st|2nd), \d\d:\d\d:\d\d$", watch.log[2]);
        // The garage, the shown track's race scene for the bracket, then the tournament's scene for each of the player's races.
        Assert.Equal(GarageScreen.SceneName, scenes[0]);
        Assert.NotNull(TrackCatalogue.Load().Find(scenes[1]));
        Assert.Equal(TournamentTree.RaceScene, scenes[2]);
        Assert.False(PlayerPrefs.HasKey(TournamentManager.InProgressKey));
        // The player's path takes the first race of each round and then the final.
        TournamentRace[] playerRaces = [t.quarterFinal[0], t.semiFinal[0], t.final];
        if (watch.ended == "knocked out")
        {
            // Rounds not reached have no winner and fail the pattern. After a semi-final defeat
            // the quarter-final is passed over, as the player won it, and semiFinal[0] is found.
            TournamentRace lost = playerRaces.First(r => r.Winner is { isPlayer: false });
            Assert.True(lost.RunnnerUp!.isPlayer);
            Assert.Equal(GarageScreen.SceneName, scenes[^1]);
            Assert.Equal(0, TournamentTree.currentRaceUiObjId);
            Assert.Equal(0, TournamentTrophies.Count(0));
        }
        else
        {
            Assert.Equal("won the tournament", watch.ended);
            Assert.True(t.isCompleted && t.TournamentWinner!.isPlayer);
            Assert.All(playerRaces, r => Assert.True(r.Winner!.isPlayer));
            Assert.Equal(1, TournamentTrophies.Count(0));
            Assert.StartsWith("Champion: ", watch.log[^1]);
        }
        Assert.Equal(GameMode.CHAMPIONSHIP, GameManager.Instance.currentGameMode);
        Assert.DoesNotContain(host.log.entries, e => e.level == LogLevel.Error && e.message.StartsWith("[Tournament]"));
    }
}
