/*
 * Checks what the HUD writes into its readouts for the different race types, and where the values
 * come from. The Race helper builds a race with a fixed field, lap count and start rank; a test
 * then sets values on the player's components, steps a frame and reads the texts. Components that
 * would recompute those values are disabled or have their repeating call cancelled first,
 * otherwise the next frame could overwrite them. The needle test calls a static function and needs
 * no host, and the last test measures memory instead of text.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Hud;

public class RaceUIReadoutTests
{
    /// <summary>
    /// The fixed numbers feed the expected texts: rank 3 of 4 racers gives "3/4", and five
    /// checkpoints times three laps gives "CP 0/15". Checkpoints are added for each race type,
    /// though just the Checkpoints row shows them.
    /// </summary>
    private static OvalTrackFixture Race(HeadlessHost host, RaceType type, int racers = 4, int laps = 3) => HudFixture.Race(host, f =>
    {
        f.race._raceType = type;
        f.race.totalRacers = racers;
        f.race.totalLaps = laps;
        f.race._playerSpawnPosition = PlayerSpawnPosition.Selected;
        f.race.playerStartRank = 3;
        for (int k = 0; k < 5; k++) f.AddCheckpoint(60 + 70 * k, CheckpointType.TimeCheckpoint);
    });

    /// <summary>
    /// The order here must match the order of the expected list in the test below, as the two are
    /// compared element by element.
    /// </summary>
    private static string[] Readouts(RacingUI ui) =>
        [ui.rank!.text, ui.lap!.text, ui.currentLapTime!.text, ui.totalTime!.text, ui.previousLapTime!.text, ui.bestLapTime!.text];

    /// <summary>
    /// Rows differ where a race type changes the rule: a time trial has a field of one whatever
    /// totalRacers says and shows no lap total, elimination and checkpoint races show a time that
    /// starts above zero, and drift leaves the position blank. The best lap reads the same for all
    /// of them, so it stands in the assertion.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit, "Pos 3/4", "Lap 1/3", "Current 00:00:00", "Total 00:00:00", "Last --:--:--")]
    [InlineData(RaceType.SpeedTrap, "Pos 3/4", "Lap 1/3", "Current 00:00:00", "Total 00:00:00", "Last --:--:--")]
    [InlineData(RaceType.LapKnockout, "Pos 3/4", "Lap 1/3", "Current 00:00:00", "Total 00:00:00", "Last --:--:--")]
    [InlineData(RaceType.TimeTrial, "Pos 1/1", "Lap 1", "Current 00:00:00", "Total 00:00:00", "Last --:--:--")]
    [InlineData(RaceType.Checkpoints, "Pos 3/4", "CP 0/15", "Time : 00:10:00", "", "")]
    [InlineData(RaceType.Elimination, "Pos 3/4", "Lap 1/3", "Time : 00:30:00", "Total 00:00:00", "Last --:--:--")]
    [InlineData(RaceType.Drift, "", "Lap 1/3", "Time 00:00:00", "Total 00:00:00", "Last --:--:--")]
    public void EachRaceTypeWritesItsOwnReadouts(RaceType type, string rank, string lap, string lapTime, string total, string last)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host, type);
        host.StepSeconds(0.5f);
        // Stops the repeating rank update, which could replace the rank assigned on the next line
        // before the HUD reads it.
        track.ranking.CancelInvoke();
        track.Player.rank = type == RaceType.TimeTrial ? 1 : 3;
        host.Step();
        Assert.Equal([rank, lap, lapTime, total, last, "Best --:--:--"], Readouts(track.hud.racingUI));
    }

    /// <summary>
    /// The best time is stored under a key ending in the scene name. The entry for another track is
    /// faster, 12 s against 41, so it would show up if the HUD read the wrong key or took the
    /// lowest stored time.
    /// </summary>
    [Fact]
    public void TheLastAndBestLapsComeFromTheRecordAndTheStoredBestOfThisTrack()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PlayerPrefs.SetString(Statistics.BestTimeKey + OvalTrackFixture.SceneName, "00:41:20");
        PlayerPrefs.SetString(Statistics.BestTimeKey + "Elsewhere", "00:12:00");
        OvalTrackFixture track = Race(host, RaceType.Circuit);
        host.StepSeconds(0.5f);
        track.Player.prevLapTime = "00:44:02";
        host.Step();
        Assert.Equal("Last 00:44:02", track.hud.racingUI.previousLapTime!.text);
        Assert.Equal("Best 00:41:20", track.hud.racingUI.bestLapTime!.text);
    }

    [Fact]
    public void DriftReadoutsShowPointsAndTheRunningDriftAndMultiplierOnlyWhileTheyCount()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = Race(host, RaceType.Drift);
        host.StepSeconds(0.5f);
        DriftPointController drift = track.Player.GetComponent<DriftPointController>()!;
        // With the controller disabled the values assigned below stay as they are; running, it
        // could change them before the HUD's next frame.
        drift.enabled = false;
        DriftingUI ui = track.hud.driftUI;
        Assert.Equal(("0 Pts", "", ""), (ui.totalDriftPoints!.text, ui.currentDriftPoints!.text, ui.driftMultiplier!.text));
        (drift.totalDriftPoints, drift.currentDriftPoints, drift.driftMultiplier) = (12345.4f, 1500, 3);
        host.Step();
        // 12345.4 is written as a whole number with a thousands separator. The running points and
        // the multiplier are shown because they are above their idle values of 0 and 1, and the
        // next step sets them back to those to see both texts blanked.
        Assert.Equal(("12,345 Pts", "+ 1,500 Pts", "x 3"), (ui.totalDriftPoints.text, ui.currentDriftPoints.text, ui.driftMultiplier.text));
        (drift.currentDriftPoints, drift.driftMultiplier) = (0, 1);
        host.Step();
        Assert.Equal(("", ""), (ui.currentDriftPoints.text, ui.driftMultiplier.text));
    }

    /// <summary>
    /// The same three panels are checked in a drift race and in a circuit race on a second host,
    /// and the flags must be exact opposites. The medal points are filled in for drift alone; in
    /// the circuit race the gold text stays empty.
    /// </summary>
    [Fact]
    public void TheDriftPanelAndCardBelongToDriftRacesAndShowTheMedalThresholds()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture drift = Race(host, RaceType.Drift);
        host.Step(2);
        RaceUI hud = drift.hud;
        Assert.Equal((true, false, true), (hud.driftUI.driftPanel!.activeSelf, hud.raceResultsPanel!.activeSelf, hud.driftResultsPanel!.activeSelf));
        Assert.Equal(("10,000", "5,000", "1,000"), (hud.driftUI.goldPoints!.text, hud.driftUI.silverPoints!.text, hud.driftUI.bronzePoints!.text));

        using var other = new HeadlessHost();
        OvalTrackFixture circuit = Race(other, RaceType.Circuit);
        other.Step(2);
        hud = circuit.hud;
        Assert.Equal((false, true, false), (hud.driftUI.driftPanel!.activeSelf, hud.raceResultsPanel!.activeSelf, hud.driftResultsPanel!.activeSelf));
        Assert.Equal("", hud.driftUI.goldPoints!.text);
    }

    [Fact]
    public void TheWrongWayWarningFollowsThePlayersRecord()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, RaceType.Circuit);
        host.Step(2);
        track.race._raceState = RaceState.Racing;
        Statistics player = track.Player;
        // The player's Statistics is disabled so that it cannot work out the direction again and
        // overwrite goingWrongway; the HUD still reads the field from the disabled component.
        player.enabled = false;
        player.goingWrongway = true;
        host.Step();
        Assert.Equal(("Wrong Way!", true), (track.hud.racingUI.wrongwayText!.text, track.hud.racingUI.wrongwayImage!.enabled));
        player.goingWrongway = false;
        host.Step();
        Assert.Equal(("", false), (track.hud.racingUI.wrongwayText.text, track.hud.racingUI.wrongwayImage.enabled));
    }

    /// <summary>
    /// The needle rests at 20 degrees and turns 240 / 220 * 0.85 degrees per unit of speed, so 100
    /// gives 20 - 92.7 = -72.7. The stop at -220 is reached at 220 / 0.85, about 258.8, which is
    /// why the rows sit closely around that speed. Negative speed stays at the rest angle.
    /// NeedleRotation returns the opposite sign of the screen angle, hence the minus.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(100f, 20f - 240f * 100f / 220f * 0.85f)]
    [InlineData(258.8f, -219.97f)]
    [InlineData(259f, -220f)]
    [InlineData(300f, -220f)]
    [InlineData(-5f, 20f)]
    public void TheNeedleTurnsWithTheSpeedAndStopsAtFullDeflection(float speed, float screenAngle)
    {
        var ui = new VehicleUI();
        Assert.Equal(screenAngle, -RaceUI.NeedleRotation(ui, speed), 1);
    }

    [Fact]
    public void VehicleReadoutsComeFromTheRaceKitControllerAndReachTheWorldTexts()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, RaceType.Circuit);
        // The HUD finds this text by its object name, so it has to exist before the first frame is
        // stepped.
        var speed3D = new GameObject(RaceUI.SpeedTextName).AddComponent<Engine.Rendering.TextMesh>();
        // Added to the template before the player is spawned, and disabled so that the speed, gear
        // and nitro set below are not recalculated.
        track.playerTemplate.AddComponent<Motorbike_Controller>().enabled = false;
        host.Step(2);
        var bike = track.Player.GetComponent<Motorbike_Controller>()!;
        (bike.currentSpeed, bike._speedUnit, bike.currentGear, bike.nitroCapacity) = (300, SpeedUnit.KPH, 4, 0.25f);
        VehicleUI ui = track.hud.vehicleUI;
        // A tilt of 10 about x is given first to check that the HUD turns the needle about z and
        // keeps the other axes. At 300 the needle is at its stop of 220, and a z angle of -220
        // reads back as 360 - 220 = 140.
        ui.needle!.transform.localEulerAngles = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal(("300KPH", "4", 0.25f), (ui.currentSpeed!.text, ui.currentGear!.text, ui.nitroBar!.fillAmount));
        Vector3 angles = ui.needle.transform.localEulerAngles;
        Assert.Equal((10f, 0f, 140f), (MathF.Round(angles.x, 3), MathF.Round(angles.y, 3), MathF.Round(angles.z, 3)));
        Assert.Equal(220f, ui.needleRotation);
        Assert.Same(speed3D, ui.speedText3D);
        Assert.Equal("300KPH", speed3D.text);
    }

    /// <summary>
    /// The marker text must survive five frames. The rank check guards the test itself: it shows
    /// that the HUD was updating, so the untouched speed is not due to a HUD that never ran.
    /// </summary>
    [Fact]
    public void APlayerWithoutARaceKitControllerLeavesTheVehicleReadoutsAlone()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = Race(host, RaceType.Circuit);
        track.hud.vehicleUI.currentSpeed!.text = "as built";
        host.Step(5);
        Assert.Equal("as built", track.hud.vehicleUI.currentSpeed.text);
        Assert.NotEqual("", track.hud.racingUI.rank!.text);
    }

    /// <summary>
    /// The ten seconds before measuring take the race past its start and let one-time allocations
    /// happen. Fifty laps and an elimination time of 1000 keep a finish or a knockout, which may
    /// allocate, out of the 300 measured frames, which last 6 s.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Circuit)]
    [InlineData(RaceType.SpeedTrap)]
    [InlineData(RaceType.Elimination)]
    public void AFullHudWritesEveryReadoutEachFrameWithoutAllocating(RaceType type)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        OvalTrackFixture track = HudFixture.Race(host, f =>
        {
            f.race._raceType = type;
            f.race.totalRacers = 8;
            f.race.countdownFrom = 0;
            f.race.totalLaps = 50;
            f.race.eliminationTime = 1000;
        });
        host.StepSeconds(10);
        Assert.True(track.race.raceStarted);
        string before = track.hud.racingUI.currentLapTime!.text;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Shows that the lap time kept changing during the measured frames, so the zero was not
        // reached by writing nothing.
        Assert.NotEqual(before, track.hud.racingUI.currentLapTime.text);
    }
}
