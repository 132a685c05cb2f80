/*
 * Checks what a race scene does during a tournament, from the bracket through the duel to the
 * result and the next scene. TournamentRaceScene.Load prepares a run with a given number of wins,
 * either showing the bracket or going straight to the duel, and Finish brings the player home in a
 * given place. Timed steps are mostly tested by stopping just short of the moment and again just
 * past it, so the figures add up from the last Load or Finish.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Tournaments;

/// <summary>A tournament's race scene: the bracket first, the duel, and what the finish hands on to.</summary>
public sealed class TournamentRaceSceneTests
{
    /// <summary>
    /// At 0.05 seconds a frame, one second is twenty steps, and gaps such as 0.2 seconds are whole
    /// numbers of frames.
    /// </summary>
    static HeadlessHost Host() => new(new EngineOptions { launchMode = "test", consoleLog = false, seed = 4, offline = true }, frameTime: 0.05f);

    [Fact]
    public void ASceneOpenedForTheBracketHoldsItsRaceOnTheGridAndLoadsThePlayersDuelFifteenSecondsOn()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 0, racing: false);
        host.StepSeconds(14.5f);
        Assert.True(scene.tree.panel!.activeSelf);
        // The scene's own race must wait on the grid while the bracket is shown, even though the
        // tournament's quarter-final already counts as playing.
        Assert.Equal((RaceState.StartingGrid, false), (scene.track.race._raceState, scene.track.race.raceStarted));
        Assert.Equal(TournamentRaceState.PLAYING, scene.tournament.quarterFinal[0].raceState);
        Assert.False(GameManager.Instance.isPlayerInTournamentRace);

        // Brings the clock to 15.5 seconds, past the fifteen at which the duel is handed over.
        host.StepSeconds(1);
        Assert.True(GameManager.Instance.isPlayerInTournamentRace);
        // The id has already moved on to 1 while the player's duel, in slot 0, is still to be
        // ridden.
        Assert.Equal(1, TournamentTree.currentRaceUiObjId);
        Assert.Equal(("Circuit", 1, 2), (PlayerPrefs.GetString("RaceType"), PlayerPrefs.GetInt("Opponents"), PlayerPrefs.GetInt("Laps")));
        // The load is not finished in the frame that asks for it, so a few steps pass before the
        // active scene is read.
        host.Step(3);
        Assert.Equal(TournamentTree.RaceScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ThePlayersDuelIsAgainstTheBracketsRivalByName()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 1, racing: true);
        host.Step(3);
        TournamentRace duel = scene.tournament.semiFinal[0];
        Assert.Same(duel, scene.tournament.currentRace);
        // Single throws unless exactly one rider is not the player, so this also checks that the
        // race is a duel.
        Statistics rival = EngineObject.FindObjectsOfType<Statistics>().Single(s => !s.isPlayer);
        Assert.Equal(duel.racer2.name, rival.racerDetails.racerName);
        Assert.False(scene.tree.panel!.activeSelf);
    }

    [Fact]
    public void AWonRaceShowsItsResultAfterThreeSecondsThenTheBracketDecidesTheOtherQuarterFinalsAtEight()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 0, racing: true);
        scene.Finish(host, 1);
        Assert.True(scene.tournament.quarterFinal[0].Winner!.isPlayer);
        // Stops at 2.9 seconds. The next step reaches 3.1, on the other side of the three second
        // delay.
        host.StepSeconds(2.9f);
        Assert.False(scene.hud.tournamentRaceCompletePanel!.activeSelf);
        host.StepSeconds(0.2f);
        Assert.True(scene.hud.tournamentRaceCompletePanel!.activeSelf);
        Assert.False(scene.hud.raceCompletePanel!.activeSelf);
        var result = scene.hud.tournamentRaceCompletePanel.GetComponent<TournamentCompleteScreen>()!;
        Assert.Equal(("QUARTER-FINAL", "Through to the semi-finals. The bracket is next."), (result.roundText!.text, result.nextStepText!.text));

        // Reaches 8.1 seconds after the line, when the bracket takes the place of the result.
        host.StepSeconds(5);
        Assert.False(scene.hud.tournamentRaceCompletePanel.activeSelf);
        Assert.True(scene.tree.panel!.activeSelf);
        Assert.All(scene.tournament.quarterFinal, race => Assert.Equal(TournamentRaceState.COMPLETED, race.raceState));
        Assert.Same(scene.tournament.semiFinal[0], scene.tournament.currentRace);
        // Slots 0 to 3 are the quarter-finals, so 4 is the player's semi-final.
        Assert.Equal(4, TournamentTree.currentRaceUiObjId);
    }

    [Fact]
    public void ALostRaceEndsTheTournamentAndGoesBackToTheMenuEightSecondsAfterTheLine()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 1, racing: true);
        int ends = 0;
        Action ended = () => ends++;
        Tournament.onTournamentEnd += ended;
        scene.Finish(host, 2);
        // Removed straight after Finish, so the one end counted came with the defeat itself and
        // not with the later return to the menu.
        Tournament.onTournamentEnd -= ended;
        Assert.Equal(1, ends);
        Assert.Equal(0, TournamentTree.currentRaceUiObjId);
        Assert.False(scene.tournament.semiFinal[0].Winner!.isPlayer);
        // A defeat ends the run, but only a tournament played to its winner counts as completed.
        Assert.False(scene.tournament.isCompleted);
        Assert.False(PlayerPrefs.HasKey(TournamentManager.InProgressKey));

        host.StepSeconds(3.1f);
        var result = scene.hud.tournamentRaceCompletePanel!.GetComponent<TournamentCompleteScreen>()!;
        Assert.True(result.gameObject.activeSelf);
        Assert.Equal(("RUNNER UP", "WINNER"), (result.racer1_winStatus!.text, result.racer2_winStatus!.text));
        // Makes 7.8 seconds since the line. The following 0.3 gives 8.1, and only then may the
        // loading screen show.
        host.StepSeconds(4.7f);
        Assert.False(scene.hud.loadingScreen!.activeSelf);
        host.StepSeconds(0.3f);
        Assert.True(scene.hud.loadingScreen!.activeSelf);
        host.StepSeconds(2);
        Assert.Equal(TournamentRaceScene.MenuScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void AWonFinalShowsTheTournamentsResultAfterSixSecondsAndNoRaceResult()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 2, racing: true);
        // Read before the finish, so that the reward for the duel and the purse are both part of
        // the difference checked at the end.
        int coins = PlayerData.currency;
        scene.Finish(host, 1);
        Assert.True(scene.tournament.isCompleted);
        Assert.True(scene.tournament.TournamentWinner!.isPlayer);
        host.StepSeconds(5.9f);
        Assert.False(scene.hud.tournamentCompletePanel!.activeSelf);
        host.StepSeconds(0.2f);
        Assert.True(scene.hud.tournamentCompletePanel.activeSelf);
        Assert.False(scene.hud.tournamentRaceCompletePanel!.activeSelf);
        // Long enough for the bracket to have appeared had this been an earlier round, and for a
        // second payment to show.
        host.StepSeconds(10);
        Assert.False(scene.tree.panel!.activeSelf);
        // The purse on top of the duel's own reward for first place, paid once however long the screen stays.
        List<RaceRewards> rewards = scene.track.race.raceRewards;
        // The reward list may be empty, in which case first place adds nothing and only the purse
        // of 2000 remains.
        Assert.Equal(coins + (rewards.Count > 0 ? rewards[0].currency : 0) + 2000, PlayerData.currency);
    }
}
