/*
 * Checks what the player sees of a tournament: the bracket with its slots, frames and links, the
 * result panel, and the question asked before leaving. Bracket tests load a race scene and follow
 * the panel by stepping time. Result tests build a bare panel by hand after TournamentRehearsal
 * has brought a tournament to the wanted round, because showing the panel is what fills it and
 * pays out. Names, texts and alphas are read from child objects found by name, so renaming a child
 * of a slot breaks these tests.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Tests.Tournaments;

/// <summary>The bracket screen's walk to the player's race, its slots, and the tournament's result panel.</summary>
public sealed class TournamentScreensTests
{
    static HeadlessHost Host() => new(new EngineOptions { launchMode = "test", consoleLog = false, seed = 6, offline = true }, frameTime: 0.05f);

    /// <summary>
    /// A missing child or Text ends in a null reference here, so a renamed object fails the test at
    /// once.
    /// </summary>
    static Text Label(GameObject slot, string name) => Helper.FindChild(slot, name)!.GetComponent<Text>()!;

    [Fact]
    public void ThePlayersRaceIsAnnouncedShownInCloseUpWithItsRidersOneByOneAndPutBack()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 0, racing: false);
        TournamentTree tree = scene.tree;
        GameObject slot = tree.raceUiObjs[0];
        var rect = slot.GetComponent<RectTransform>()!;
        // Kept before anything moves, since the last assertion compares the slot's final place
        // with it.
        Vector2 home = rect.anchoredPosition;
        var chart = tree.chart!.GetComponent<UiAnimator>()!;
        TournamentRace race = scene.tournament.quarterFinal[0];
        Text status = Label(slot, TournamentTree.RaceStateName), first = Label(slot, "Racer_1_Name"), second = Label(slot, "Racer_2_Name");

        // The checks run on one clock. They fall at 2.8, 3.2, 5.2, 5.8, 8.4, 10.4, 12.4, 14.4 and
        // 15.0 seconds, so changing one step shifts those after it.
        host.StepSeconds(2.8f);
        Assert.Equal(("", TournamentTree.WaitingAlpha), (status.text, first.alpha));
        host.StepSeconds(0.4f);
        Assert.Equal(TournamentTree.WaitingForPlayerText, status.text);
        host.StepSeconds(2);
        // In close-up the slot leaves the dimmed chart for the layout that holds it.
        Assert.Same(tree.chart!.transform.parent, slot.transform.parent);
        Assert.Equal(TournamentTree.DeactiveState, chart.currentState);
        // Leaves time for the slot to grow and reach the centre, as it changes parent before the
        // movement is over.
        host.StepSeconds(0.6f);
        Assert.Equal((2f, Vector2.zero), (slot.transform.localScale.x, rect.anchoredPosition));
        Assert.Equal(race.racer1.name, first.text);
        Assert.Equal(TournamentTree.WaitingAlpha, first.alpha);
        host.StepSeconds(2.6f);
        // The riders light up in turn, so the second must still be dim when the first is at full
        // strength.
        Assert.Equal((1f, TournamentTree.WaitingAlpha), (first.alpha, second.alpha));
        host.StepSeconds(2);
        Assert.Equal(1f, second.alpha);
        host.StepSeconds(2);
        Assert.Equal(TournamentTree.StartingRaceText, status.text);
        host.StepSeconds(2);
        Assert.Same(tree.chart.transform, slot.transform.parent);
        Assert.Equal(TournamentTree.ActiveState, chart.currentState);
        // The slot is already back under the chart, but needs this time to shrink and slide to its
        // old position.
        host.StepSeconds(0.6f);
        Assert.Equal((1f, home), (slot.transform.localScale.x, rect.anchoredPosition));
    }

    [Fact]
    public void AfterTheFirstWinTheBracketShowsTheDecidedQuarterFinalsAndLightsThePlayersWay()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 1, racing: false);
        host.Step(4);
        TournamentTree tree = scene.tree;
        Tournament t = scene.tournament;
        for (int k = 0; k < 4; k++)
        {
            TournamentRace race = t.quarterFinal[k];
            GameObject slot = tree.raceUiObjs[k];
            Assert.Equal(race.Winner!.name + TournamentTree.WinsText, Label(slot, TournamentTree.RaceStateName).text);
            // Compares the objects and not the names, so two racers drawn with the same name could
            // not be confused.
            bool firstWon = race.Winner == race.racer1;
            Assert.Equal((firstWon, !firstWon), (Helper.FindChild(slot, "Racer_1_WinBadge")!.activeSelf, Helper.FindChild(slot, "Racer_2_WinBadge")!.activeSelf));
            // The loser's name is dimmed and the winner's is not. Where the first racer won, the
            // second must have LoserAlpha.
            Assert.Equal(firstWon ? TournamentTree.LoserAlpha : 1f, Label(slot, "Racer_2_Name").alpha);
        }
        // The semi-finals are drawn up, the final is not.
        Assert.Equal(t.semiFinal[1].racer2.name, Label(tree.raceUiObjs[5], "Racer_2_Name").text);
        Assert.Equal("?", Label(tree.finalRaceUiObj!, "Racer_1_Name").text);
        Color Frame(int k) => Helper.FindChild(tree.raceUiObjs[k], TournamentTree.FrameName)!.GetComponent<Graphic>()!.color;
        // Frames 0, 4 and 6 lie on the player's way through the rounds and are lit. Frame 1 is
        // another quarter-final and keeps the plain edge.
        Assert.Equal([GameStyle.accent, GameStyle.panelEdge, GameStyle.accent, GameStyle.accent], new[] { Frame(0), Frame(1), Frame(4), Frame(6) });
        Color Link(int k) => tree.links[k].GetComponentInChildren<Graphic>()!.color;
        Assert.Equal(GameStyle.accent, Link(0));
        Assert.Equal(GameStyle.controlLight, Link(1));
        // The link onward from the semi-final has the accent's red value but is partly
        // transparent, unlike link 0, which follows a race already won.
        Assert.True(Link(4).a < 1 && Link(4).r == GameStyle.accent.r);
    }

    [Fact]
    public void InDebugModeTheBracketPlaysItselfOutInSecondSteps()
    {
        using var host = Host();
        host.Register(TournamentRaceScene.MenuScene, () => new GameObject("Menu Screen"));
        TournamentManager catalogue = TournamentCatalogue.Ensure();
        // Has to be set before StartTournament, because the start refills the brackets and the
        // flag decides whether the player gets a seat.
        catalogue.isDebug = true;
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        Tournament t = catalogue.SelectedTournament!;
        t.StartTournament();
        // The result panels and the rest of the HUD are put in by the callback while the track is
        // being built.
        OvalTrackFixture.Load(host, f =>
        {
            ResultsTournamentPanels.Build(f.hud, f.hud.transform);
            HudFixture.Equip(f.hud);
        }, opponents: 1);
        host.StepSeconds(6);
        Assert.Equal(TournamentRaceState.PLAYING, t.quarterFinal[0].raceState);
        // Eight seconds in all: the first quarter-final is decided and the second has become the
        // current race.
        host.StepSeconds(2);
        Assert.Equal(TournamentRaceState.COMPLETED, t.quarterFinal[0].raceState);
        Assert.Same(t.quarterFinal[1], t.currentRace);
        // At 53 seconds all seven races must be over, with no race of the player's having been
        // started.
        host.StepSeconds(45);
        Assert.True(t.isCompleted);
        Assert.False(t.TournamentWinner!.isPlayer);
        Assert.False(GameManager.Instance.isPlayerInTournamentRace);
        GameObject final = RaceUI.instance!.tournamentTreePanel!.finalRaceUiObj!;
        Assert.Equal(t.TournamentWinner.name + TournamentTree.WinsText, Label(final, TournamentTree.RaceStateName).text);
    }

    /// <summary>
    /// Builds a result panel with just the texts and image the screen fills in. The argument
    /// chooses between the result of one race and that of the whole tournament.
    /// </summary>
    static TournamentCompleteScreen ResultPanel(bool afterRace)
    {
        var panel = new GameObject("Result");
        // Kept inactive while the fields are set, so that the screen first wakes with all of them
        // in place.
        panel.SetActive(false);
        var screen = panel.AddComponent<TournamentCompleteScreen>();
        screen.isRaceCompleteScreen = afterRace;
        Text Make(string name) => new GameObject(name, panel.transform).AddComponent<Text>();
        (screen.racer1_racerName, screen.racer1_winStatus, screen.racer1_prizeText) = (Make("1 Name"), Make("1 Status"), Make("1 Prize"));
        (screen.racer2_racerName, screen.racer2_winStatus, screen.racer2_prizeText) = (Make("2 Name"), Make("2 Status"), Make("2 Prize"));
        (screen.winRemarks, screen.roundText, screen.nextStepText) = (Make("Remarks"), Make("Round"), Make("Next"));
        screen.winTrophy = new GameObject("Trophy", panel.transform).AddComponent<RawImage>();
        return screen;
    }

    /// <summary>
    /// The player is the first racer in both cases. Winning pays the purse of 2000, and losing the
    /// final gives back the entry fee of 500, so the two prize texts change places.
    /// </summary>
    [Theory]
    [InlineData(true, 2000, "WINNER", "Runner UP", "2000", "500", "You have won 2000 Coins")]
    [InlineData(false, 500, "RUNNER UP", "WINNER", "500", "2000", "You won the entry fee back!")]
    public void TheTournamentResultPaysTheWinnersPurseOrTheFeeBackExactlyOnce(bool won, int paid, string status1, string status2, string prize1, string prize2, string remarks)
    {
        using var host = Host();
        // Two wins already behind the player make the next race the final.
        Tournament t = TournamentRehearsal.Prepare(0, 2, racing: true);
        t.StartNextRace();
        t.EndCurrentRace(won);
        // Read after the race has ended but before the panel is shown, so the difference is
        // exactly what showing the panel pays.
        int coins = PlayerData.currency;
        TournamentCompleteScreen screen = ResultPanel(afterRace: false);
        screen.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(coins + paid, PlayerData.currency);
        Assert.Equal(won ? 1 : 0, TournamentTrophies.Count(0));
        Assert.Equal((status1, status2, prize1, prize2), (screen.racer1_winStatus!.text, screen.racer2_winStatus!.text, screen.racer1_prizeText!.text, screen.racer2_prizeText!.text));
        Assert.Same(t.winPrizeTrophy, screen.winTrophy!.texture);
        Assert.Equal(t.title, screen.roundText!.text);
        // Typed in over a second.
        host.StepSeconds(0.5f);
        // Halfway through the typing, the text must be neither empty nor whole, and the next line
        // checks that it is a true beginning of the remark.
        Assert.InRange(screen.winRemarks!.text.Length, 1, remarks.Length - 1);
        Assert.StartsWith(screen.winRemarks.text, remarks);
        host.StepSeconds(0.6f);
        Assert.Equal(remarks, screen.winRemarks.text);

        // Hiding and showing enables the screen a second time, which must not pay again.
        screen.gameObject.SetActive(false);
        screen.gameObject.SetActive(true);
        host.StepSeconds(1);
        Assert.Equal(coins + paid, PlayerData.currency);
    }

    [Fact]
    public void TheAfterRacePanelNamesTheRoundAndTheWinnerAndPaysNothing()
    {
        using var host = Host();
        Tournament t = TournamentRehearsal.Prepare(0, 1, racing: true);
        t.StartNextRace();
        t.EndCurrentRace(true);
        int coins = PlayerData.currency;
        TournamentCompleteScreen screen = ResultPanel(afterRace: true);
        screen.gameObject.SetActive(true);
        // Longer than the second that typing takes, so empty remarks mean none are given and not
        // that they are still to come.
        host.StepSeconds(1.5f);
        Assert.Equal(coins, PlayerData.currency);
        Assert.Equal(("WINNER", "Runner UP", "", ""), (screen.racer1_winStatus!.text, screen.racer2_winStatus!.text, screen.racer1_prizeText!.text, screen.winRemarks!.text));
        Assert.Equal(("SEMI-FINAL", "Through to the final. The bracket is next."), (screen.roundText!.text, screen.nextStepText!.text));
        Assert.Null(screen.winTrophy!.texture);
    }

    [Fact]
    public void LeavingTheBracketAsksFirstAndThenEndsTheTournamentOnTheWayToTheMenu()
    {
        using var host = Host();
        var scene = TournamentRaceScene.Load(host, wins: 1, racing: false);
        host.Step(4);
        EventSystem events = EventSystem.current;
        Assert.Equal("Leave", events.currentSelectedGameObject!.name);
        GameObject question = Helper.FindChild(scene.tree.panel!, "Leave Question")!;

        // Escape only opens the question, with STAY selected, so pressing Return by habit does not
        // end the tournament. A second Escape closes it.
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(question.activeSelf);
        Assert.Equal("STAY", events.currentSelectedGameObject!.name);
        host.input.Tap(KeyCode.Escape);
        host.Step();
        Assert.False(question.activeSelf);

        // Return works here because the Leave button has the selection again once the question is
        // closed.
        host.input.Tap(KeyCode.Return);
        host.Step();
        Assert.True(question.activeSelf);
        int ends = 0;
        Action ended = () => ends++;
        // Subscribed only after the question is open, so the count covers the confirmation alone.
        Tournament.onTournamentEnd += ended;
        host.Step();
        // Moves the selection from STAY to LEAVE, so leaving takes a deliberate second choice.
        host.input.Tap(KeyCode.RightArrow);
        host.Step();
        Assert.Equal("LEAVE", events.currentSelectedGameObject!.name);
        host.input.Tap(KeyCode.Return);
        host.Step();
        Tournament.onTournamentEnd -= ended;
        Assert.Equal(1, ends);
        Assert.True(scene.hud.loadingScreen!.activeSelf);
        // The tournament has ended already. This wait is for the loading screen to give way to the
        // menu scene.
        host.StepSeconds(2);
        Assert.Equal(TournamentRaceScene.MenuScene, SceneManager.GetActiveScene().name);
    }
}
