/*
 * Fills the empty widget fields of a race HUD with plain named objects, so that tests can run the
 * HUD and read back what it wrote. Race loads the oval track and calls Equip from the track's
 * configure callback; Equip can also be called directly on a HUD. Panels are made before the
 * widgets that sit in them, because the later steps use the panels' transforms as parents. The
 * small helpers at the end create the panels, labels and racer rows and attach them to the parent
 * they are given.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.Tournaments;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// Gives a race HUD every widget it can drive, each a plain labelled object named after its role, so HUD tests
/// can read what was written: every panel, eight rows on each racer board, the readouts, the drift and result
/// widgets, the fade overlay (clear) and the loading screen with its slider. Widgets already set are kept.
/// </summary>
public static class HudFixture
{
    /// <summary>
    /// One more than the default of seven opponents in Race. A test with more racers than rows has
    /// to supply its own lists.
    /// </summary>
    public const int Rows = 8;

    /// <summary>The oval race with a fully equipped HUD; <paramref name="configure"/> runs after the equipping.</summary>
    public static OvalTrackFixture Race(HeadlessHost host, Action<OvalTrackFixture>? configure = null, int opponents = 7) =>
        OvalTrackFixture.Load(host, f =>
        {
            // Equipping comes first so that the caller's configure finds the widgets in place and
            // can change or replace them.
            Equip(f.hud);
            configure?.Invoke(f);
        }, opponents);

    /// <summary>
    /// A second call adds no widgets, because a field is filled only when it is null and a board
    /// only when its list is empty. It does hide the tournament panels and the loading screen
    /// again, even ones the HUD already had.
    /// </summary>
    public static void Equip(RaceUI hud)
    {
        Transform root = hud.transform;
        // Made before the rest because its transform is the parent of the readouts, the standings
        // and the drift panel below.
        hud.racePanel ??= Panel("Race Panel", root);
        Transform race = hud.racePanel.transform;
        hud.startingGridPanel ??= Panel("Grid Panel", root);
        hud.pausePanel ??= Panel("Pause Panel", root);
        hud.failRacePanel ??= Panel("Fail Panel", root);
        hud.raceCompletePanel ??= Panel("Complete Panel", root);
        hud.replayPanel ??= Panel("Replay Panel", root);
        hud.mskControlsCanvas ??= Panel("Controls", root);
        // The two result panels are children of the complete panel, so they are active in the
        // hierarchy only while that panel is.
        hud.raceResultsPanel ??= Panel("Results Panel", hud.raceCompletePanel.transform);
        hud.driftResultsPanel ??= Panel("Drift Results Panel", hud.raceCompletePanel.transform);
        hud.tournamentCompletePanel ??= Panel("Tournament Complete", root);
        hud.tournamentRaceCompletePanel ??= Panel("Tournament Race Complete", root);
        // The bracket needs a component as well as a panel, so it is built in steps. A tree that
        // was already set is left alone even if its own panel is null, which is why the hiding
        // below uses a null check.
        if (hud.tournamentTreePanel is null)
        {
            var bracket = new GameObject("Bracket", root).AddComponent<TournamentTree>();
            bracket.panel = Panel("Bracket Panel", bracket.transform);
            hud.tournamentTreePanel = bracket;
        }
        // These start hidden whether they were made here or not; the other panels made above stay
        // active as created.
        hud.tournamentCompletePanel.SetActive(false);
        hud.tournamentRaceCompletePanel.SetActive(false);
        hud.tournamentTreePanel.panel?.SetActive(false);

        RacingUI ui = hud.racingUI;
        ui.rank ??= Label("Rank", race);
        ui.lap ??= Label("Lap", race);
        ui.currentLapTime ??= Label("Lap Time", race);
        ui.previousLapTime ??= Label("Last Lap", race);
        ui.bestLapTime ??= Label("Best Lap", race);
        ui.totalTime ??= Label("Total Time", race);
        ui.countdown ??= Label("Countdown", race);
        ui.raceInfo ??= Label("Race Info", race);
        ui.finishedText ??= Label("Finished", race);
        ui.wrongwayText ??= Label("Wrong Way", race);
        ui.wrongwayImage ??= new GameObject("Wrong Way Sign", race).AddComponent<Image>();
        // A list that already holds a row is left as it is and is not topped up to eight.
        if (ui.inRaceStandings.Count == 0) ui.inRaceStandings = Board("Standings", race, withTimes: false);
        if (hud.startingGrid.Count == 0) hud.startingGrid = Board("Grid", hud.startingGridPanel.transform, withTimes: false);
        // Only this board gets the best-lap and total-time labels; on the other two those fields
        // stay null.
        if (hud.raceResults.Count == 0) hud.raceResults = Board("Results", hud.raceResultsPanel.transform, withTimes: true);

        DriftingUI drift = hud.driftUI;
        drift.driftPanel ??= Panel("Drift Panel", race);
        drift.totalDriftPoints ??= Label("Drift Total", drift.driftPanel.transform);
        drift.currentDriftPoints ??= Label("Drift Current", drift.driftPanel.transform);
        drift.driftMultiplier ??= Label("Drift Multiplier", drift.driftPanel.transform);
        drift.driftStatus ??= Label("Drift Status", drift.driftPanel.transform);
        drift.goldPoints ??= Label("Gold Points", drift.driftPanel.transform);
        drift.silverPoints ??= Label("Silver Points", drift.driftPanel.transform);
        drift.bronzePoints ??= Label("Bronze Points", drift.driftPanel.transform);

        VehicleUI vehicle = hud.vehicleUI;
        vehicle.currentSpeed ??= Label("Speed", race);
        vehicle.currentGear ??= Label("Gear", race);
        vehicle.nitroBar ??= new GameObject("Nitro", race).AddComponent<Image>();
        vehicle.needle ??= UiObjects.Create("Needle", race);

        Transform results = hud.raceResultsPanel.transform;
        hud.playerRankText ??= Label("Player Rank", results);
        hud.playerRankPostfixText ??= Label("Player Rank Suffix", results);
        DriftResults card = hud.driftResults;
        Transform cardRoot = hud.driftResultsPanel.transform;
        card.totalPoints ??= Label("Total Points", cardRoot);
        card.driftRaceTime ??= Label("Drift Time", cardRoot);
        card.bestDrift ??= Label("Best Drift", cardRoot);
        card.longestDrift ??= Label("Longest Drift", cardRoot);
        card.gold ??= new GameObject("Gold", cardRoot).AddComponent<Image>();
        card.silver ??= new GameObject("Silver", cardRoot).AddComponent<Image>();
        card.bronze ??= new GameObject("Bronze", cardRoot).AddComponent<Image>();
        hud.failTitle ??= Label("Fail Title", hud.failRacePanel.transform);
        hud.failReason ??= Label("Fail Reason", hud.failRacePanel.transform);
        hud.rewardTexts.rewardCurrency ??= Label("Coins", hud.raceCompletePanel.transform);
        hud.rewardTexts.rewardVehicle ??= Label("Vehicle", hud.raceCompletePanel.transform);
        hud.rewardTexts.rewardTrack ??= Label("Track", hud.raceCompletePanel.transform);

        // The clear colour is set only on an overlay made here, so one the HUD already had keeps
        // its own colour.
        if (hud.screenFade is null)
        {
            hud.screenFade = new GameObject("Fade", root).AddComponent<Image>();
            hud.screenFade.color = new Color(0, 0, 0, 0);
        }
        hud.loadingScreen ??= Panel("Loading Screen", root);
        // The slider sits inside the loading screen, so the screen must exist first, and hiding it
        // below hides the slider too.
        hud.LoadingSlider ??= new GameObject("Loading Slider", hud.loadingScreen.transform).AddComponent<Slider>();
        hud.loadingScreen.SetActive(false);
    }

    /// <summary>Rows whose position label sits in a row object of its own, as the standings need.</summary>
    private static List<RacerInfoUI> Board(string name, Transform parent, bool withTimes)
    {
        var rows = new List<RacerInfoUI>();
        for (int k = 0; k < Rows; k++)
        {
            // The labels carry the same names in each row, so a lookup by name has to start from a
            // row such as "Standings Row 1" to tell the racers apart.
            Transform row = new GameObject($"{name} Row {k + 1}", parent).transform;
            rows.Add(new RacerInfoUI
            {
                position = Label("Position", row),
                name = Label("Name", row),
                vehicleName = Label("Vehicle", row),
                bestLapTime = withTimes ? Label("Best", row) : null,
                totalTime = withTimes ? Label("Total", row) : null,
            });
        }
        return rows;
    }

    private static GameObject Panel(string name, Transform parent) => new(name, parent);

    private static Text Label(string name, Transform parent) => new GameObject(name, parent).AddComponent<Text>();
}
