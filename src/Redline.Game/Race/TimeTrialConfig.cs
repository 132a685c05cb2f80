using System.Collections;
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.Replay;

namespace Redline.Game.Race;

/// <summary>
/// The time-trial start, on the player's vehicle: it rolls from the start point to the line, and the clock
/// starts when it crosses it. The crossing counts no lap, because no route node has registered yet.
/// </summary>
public sealed class TimeTrialConfig : Behaviour
{
    public const string AutoDriveText = "Auto Drive...";

    [NonSerialized] public bool runningRoutine;

    protected override void Start()
    {
        if (RaceManager.instance is not { } race) return;
        race.SwitchRaceState(RaceState.Racing);
        CameraManager.instance?.ActivatePlayerCamera();
        Statistics? stats = GetComponent<Statistics>();
        if (race.timeTrialAutoDrive)
        {
            stats?.AIMode();
            RaceUI.instance?.ShowRaceInfo(AutoDriveText, 5, Color.white);
        }
        else
        {
            stats?.PlayerMode();
        }
        RaceManager.MakeControllable(gameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (runningRoutine || !(other.CompareTag("FinishLine") || other.CompareTag("Finish"))) return;
        StartCoroutine(StartClock());
    }

    private IEnumerator StartClock()
    {
        runningRoutine = true;
        RaceUI? hud = RaceUI.instance;
        hud?.SetCountDownText(RaceManager.GoText);
        if (SoundManager.instance is { } sound) sound.PlayDefaultSound(sound.defaultSounds.startRaceSound);
        RaceManager.instance?.StartRace();
        GetComponent<GhostVehicle>()?.BeginRecording();
        GetComponent<Statistics>()?.PlayerMode();
        yield return new WaitForSeconds(1);
        RaceUI.instance?.SetCountDownText("");
        Destroy(this);
    }
}
