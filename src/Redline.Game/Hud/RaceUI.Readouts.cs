using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

// The player's readouts, rewritten every frame; texts are built only when what they show changed.
partial class RaceUI
{
    public const string NoTime = "--:--:--";
    public const string SpeedTextName = "3DSpeedText";
    public const string GearTextName = "3DGearText";

    [NonSerialized] private HudText _rank, _lap, _lapTime, _totalTime, _lastLap, _bestLap;
    [NonSerialized] private HudText _totalDrift, _currentDrift, _multiplier, _speed, _gear;
    [NonSerialized] private string? _bestTimeKey;

    private static string Invariant(double value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private void WriteRaceReadouts(RaceManager race, Statistics p)
    {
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
        // A text is only built for a label that is there: reading a record's clock formats it.
        if (ui.rank is { } rank)
        {
            int racers = RankManager.instance?.currentRacers ?? 0;
            rank.text = type == RaceType.Drift ? "" : _rank.Of(p.rank, racers, static (at, of) => "Pos " + Invariant(at) + "/" + Invariant(of));
        }
        if (ui.lap is { } lap)
        {
            lap.text = type switch
            {
                RaceType.TimeTrial => _lap.Of(p.lap, 0, static (at, _) => "Lap " + Invariant(at)),
                RaceType.Checkpoints => _lap.Of(p.checkpoint, p.checkpoints.Count * race.totalLaps, static (at, of) => "CP " + Invariant(at) + "/" + Invariant(of)),
                _ => _lap.Of(p.lap, race.totalLaps, static (at, of) => "Lap " + Invariant(at) + "/" + Invariant(of)),
            };
        }
        if (ui.currentLapTime is { } lapTime)
        {
            lapTime.text = type switch
            {
                RaceType.Checkpoints => _lapTime.Of("Time : ", p.currentLapTime),
                RaceType.Elimination => _lapTime.Of(race.eliminationCounter, 0, static (left, _) => "Time : " + RaceManager.FormatTime((float)left)),
                RaceType.Drift => _lapTime.Of("Time ", p.currentLapTime),
                _ => _lapTime.Of("Current ", p.currentLapTime),
            };
        }
        if (ui.totalTime is { } total) total.text = checkpoints ? "" : _totalTime.Of("Total ", p.totalRaceTime);
        if (ui.previousLapTime is { } last) last.text = checkpoints ? "" : _lastLap.Of("Last ", p.prevLapTime.Length > 0 ? p.prevLapTime : NoTime);
        if (ui.bestLapTime is { } best) best.text = _bestLap.Of("Best ", StoredBestLap());
        if (type == RaceType.Drift && driftpointcontroller is { } drift) WriteDriftReadouts(drift);
    }

    /// <summary>The best lap ever stored for this track, or the empty-time text.</summary>
    private string StoredBestLap()
    {
        _bestTimeKey ??= Statistics.BestTimeKey + SceneManager.GetActiveScene().name;
        return PlayerPrefs.HasKey(_bestTimeKey) ? PlayerPrefs.GetString(_bestTimeKey) : NoTime;
    }

    private void WriteDriftReadouts(DriftPointController d)
    {
        Set(driftUI.totalDriftPoints, _totalDrift.Of(d.totalDriftPoints, 0, static (points, _) => Points(points) + " Pts"));
        Set(driftUI.currentDriftPoints, d.currentDriftPoints > 0 ? _currentDrift.Of(d.currentDriftPoints, 0, static (points, _) => "+ " + Points(points) + " Pts") : "");
        Set(driftUI.driftMultiplier, d.driftMultiplier >= 2 ? _multiplier.Of(d.driftMultiplier, 0, static (times, _) => "x " + Invariant(times)) : "");
    }

    /// <summary>Whole points with group separators.</summary>
    public static string Points(double points) => points.ToString("N0", CultureInfo.InvariantCulture);

    private void WriteWrongWay(Statistics p)
    {
        Set(racingUI.wrongwayText, p.goingWrongway ? WrongWayText : "");
        if (racingUI.wrongwayImage is { } image) image.enabled = p.goingWrongway;
    }

    public const string WrongWayText = "Wrong Way!";

    private void WriteVehicleReadouts(Motorbike_Controller vehicle)
    {
        VehicleUI ui = vehicleUI;
        string speed = _speed.Of(vehicle.currentSpeed, (int)vehicle._speedUnit,
            static (value, unit) => ((float)value).ToString(CultureInfo.InvariantCulture) + ((SpeedUnit)(int)unit).ToString());
        string gear = _gear.Of(vehicle.currentGear, 0, static (value, _) => Invariant(value));
        Set(ui.currentSpeed, speed);
        Set(ui.currentGear, gear);
        ui.needleRotation = NeedleRotation(ui, vehicle.currentSpeed);
        if (ui.needle is { } needle)
        {
            Vector3 angles = needle.transform.localEulerAngles;
            needle.transform.localEulerAngles = new Vector3(angles.x, angles.y, -ui.needleRotation);
        }
        if (ui.nitroBar is { } bar) bar.fillAmount = vehicle.nitroCapacity;
        ui.speedText3D ??= GameObject.Find(SpeedTextName)?.GetComponent<TextMesh>();
        ui.gearText3D ??= GameObject.Find(GearTextName)?.GetComponent<TextMesh>();
        if (ui.speedText3D is { } speed3D) speed3D.text = speed;
        if (ui.gearText3D is { } gear3D) gear3D.text = gear;
    }

    /// <summary>The needle angle for a speed: the speed's share of the scale, clamped, between the two end angles.</summary>
    public static float NeedleRotation(VehicleUI ui, float speed)
    {
        float share = Mathf.Clamp01(speed / ui.maxNeedleAngle * ui.rotationMultiplier);
        return ui.minNeedleAngle + (ui.maxNeedleAngle - ui.minNeedleAngle) * share;
    }
}
