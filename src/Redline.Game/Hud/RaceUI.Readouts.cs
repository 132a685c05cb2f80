/*
 * Turns race, racer and vehicle state into HUD text on every frame once Update has found the
 * player. WriteRaceReadouts first writes the lines that depend on the race type, then the board or
 * warning that belongs to the race state. Update calls WriteVehicleReadouts separately, so speed,
 * gear, needle and nitro also work without a RaceManager. Flat labels are filled through HudLine
 * or Set, while the two 3D texts go through HudText caches.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Race;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

// The player's readouts, rewritten every frame into the labels' own buffers, so they make no strings.
partial class RaceUI
{
    public const string NoTime = "--:--:--";
    public const string SpeedTextName = "3DSpeedText";
    public const string GearTextName = "3DGearText";
    public const string WrongWayText = "Wrong Way!";

    /// <summary>
    /// HudText is a struct that changes itself in Of, so these fields must not be readonly: each
    /// call would then work on a copy and build the string again.
    /// </summary>
    [NonSerialized] private HudText _speed3D, _gear3D;
    [NonSerialized] private string? _bestTimeKey;

    private void WriteRaceReadouts(RaceManager race, Statistics p)
    {
        // Written in every race state, paused and complete included; the switch below only adds
        // the part for the current state.
        WriteRaceTypeReadouts(race, p);
        switch (race._raceState)
        {
            case RaceState.StartingGrid:
                FillStartingGrid();
                break;
            case RaceState.Racing:
                FillInRaceStandings(race);
                WriteWrongWay(p);
                break;
            // The guarded case stands before the plain Complete case, so that drift gets its medal
            // card and the other types the result table.
            case RaceState.Complete when race._raceType == RaceType.Drift:
                FillDriftResults();
                break;
            case RaceState.Complete:
                FillRaceResults(race);
                break;
            case RaceState.Replay:
                FillReplayProgress();
                break;
        }
    }

    private void WriteRaceTypeReadouts(RaceManager race, Statistics p)
    {
        RacingUI ui = racingUI;
        RaceType type = race._raceType;
        bool checkpoints = type == RaceType.Checkpoints;
        if (type == RaceType.Drift) Set(ui.rank, "");
        else HudLine.Start().Caption("Pos ").Append(p.rank).Append('/').Append(RankManager.instance?.currentRacers ?? 0).To(ui.rank);

        HudLine lap = type == RaceType.Checkpoints
            ? HudLine.Start().Caption("CP ").Append(p.checkpoint).Append('/').Append(p.checkpoints.Count * race.totalLaps)
            : HudLine.Start().Caption("Lap ").Append(p.lap);
        // A checkpoint line already carries its total, 8 checkpoints over 3 laps giving 24, and a
        // time trial shows the lap number alone.
        if (type is not (RaceType.TimeTrial or RaceType.Checkpoints)) lap = lap.Append('/').Append(race.totalLaps);
        lap.To(ui.lap);

        // The record's own clocks, written as it formats them.
        HudLine current = type switch
        {
            RaceType.Checkpoints => HudLine.Start().Caption("Time : ").AppendTime(p.lapTimeCounter),
            RaceType.Elimination => HudLine.Start().Caption("Time : ").AppendTime(race.eliminationCounter),
            RaceType.Drift => HudLine.Start().Caption("Time ").AppendTime(p.lapTimeCounter),
            _ => HudLine.Start().Caption("Current ").AppendTime(p.lapTimeCounter),
        };
        current.To(ui.currentLapTime);
        if (checkpoints)
        {
            Set(ui.totalTime, "");
            Set(ui.previousLapTime, "");
        }
        else
        {
            HudLine.Start().Caption("Total ").AppendTime(p.totalTimeCounter).To(ui.totalTime);
            HudLine.Start().Caption("Last ").Append(p.prevLapTime.Length > 0 ? p.prevLapTime : NoTime).To(ui.previousLapTime);
        }
        if (ui.bestLapTime is not null) HudLine.Start().Caption("Best ").Append(StoredBestLap()).To(ui.bestLapTime);
        if (type == RaceType.Drift && driftpointcontroller is { } drift) WriteDriftReadouts(drift);
    }

    /// <summary>The best lap ever stored for this track, or the empty-time text.</summary>
    private string StoredBestLap()
    {
        // The key joins BestTimeKey and the scene name once and is kept, which avoids a new string
        // per frame; records are thus looked up per scene.
        _bestTimeKey ??= Statistics.BestTimeKey + SceneManager.GetActiveScene().name;
        return PlayerPrefs.HasKey(_bestTimeKey) ? PlayerPrefs.GetString(_bestTimeKey) : NoTime;
    }

    /// <summary>Whole points with group separators.</summary>
    public const string PointsFormat = "N0";

    /// <summary>
    /// Zero points and a multiplier below 2 blank their labels, so a multiplier of 1 shows nothing
    /// and 3 shows "x 3".
    /// </summary>
    private void WriteDriftReadouts(DriftPointController d)
    {
        HudLine.Start().Append(d.totalDriftPoints, PointsFormat).Caption(" Pts").To(driftUI.totalDriftPoints);
        if (d.currentDriftPoints > 0) HudLine.Start().Append("+ ").Append(d.currentDriftPoints, PointsFormat).Caption(" Pts").To(driftUI.currentDriftPoints);
        else Set(driftUI.currentDriftPoints, "");
        if (d.driftMultiplier >= 2) HudLine.Start().Append("x ").Append(d.driftMultiplier).To(driftUI.driftMultiplier);
        else Set(driftUI.driftMultiplier, "");
    }

    private void WriteWrongWay(Statistics p)
    {
        Set(racingUI.wrongwayText, p.goingWrongway ? GameText.Tr(WrongWayText) : "");
        if (racingUI.wrongwayImage is { } image) image.enabled = p.goingWrongway;
    }

    private void WriteVehicleReadouts(Motorbike_Controller vehicle)
    {
        VehicleUI ui = vehicleUI;
        // The nameof constants make no string per frame; a unit other than MPH reads KPH.
        string unit = vehicle._speedUnit == SpeedUnit.MPH ? nameof(SpeedUnit.MPH) : nameof(SpeedUnit.KPH);
        HudLine.Start().Append(vehicle.currentSpeed).Append(unit).To(ui.currentSpeed);
        HudLine.Start().Append(vehicle.currentGear).To(ui.currentGear);
        ui.needleRotation = NeedleRotation(ui, vehicle.currentSpeed);
        if (ui.needle is { } needle)
        {
            Vector3 angles = needle.transform.localEulerAngles;
            // Only z turns, with the sign flipped: a rotation of 130 is applied as -130.
            needle.transform.localEulerAngles = new Vector3(angles.x, angles.y, -ui.needleRotation);
        }
        if (ui.nitroBar is { } bar) bar.fillAmount = vehicle.nitroCapacity;
        // Both lookups repeat each frame until the text is found and are then kept, so a 3D text
        // that appears after the HUD is still picked up.
        ui.speedText3D ??= GameObject.Find(SpeedTextName)?.GetComponent<TextMesh>();
        ui.gearText3D ??= GameObject.Find(GearTextName)?.GetComponent<TextMesh>();
        // World texts hold strings: they are made again only when the number changes.
        if (ui.speedText3D is { } speed3D)
            speed3D.text = _speed3D.Of(vehicle.currentSpeed, (int)vehicle._speedUnit,
                static (speed, unit) => ((float)speed).ToString(CultureInfo.InvariantCulture) + ((SpeedUnit)(int)unit));
        // The constant 0 fills the unused second number, so only a gear change rebuilds the text.
        if (ui.gearText3D is { } gear3D) gear3D.text = _gear3D.Of(vehicle.currentGear, 0, static (gear, _) => ((int)gear).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The needle angle for a speed: the speed's share of the scale, clamped, between the two end angles.</summary>
    public static float NeedleRotation(VehicleUI ui, float speed)
    {
        // maxNeedleAngle is both an end angle and the divisor of the speed. With end angles 20 and
        // 240 and a multiplier of 1, speed 120 gives share 0.5 and angle 130, and speed 300 is
        // held at 240. A multiplier of 2 reaches the end at 120 already.
        float share = Mathf.Clamp01(speed / ui.maxNeedleAngle * ui.rotationMultiplier);
        return ui.minNeedleAngle + (ui.maxNeedleAngle - ui.minNeedleAngle) * share;
    }
}
