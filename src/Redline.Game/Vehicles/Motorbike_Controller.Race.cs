using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Replay;

namespace Redline.Game.Vehicles;

// What the controller asks of the race around it, and its crash sounds.
public sealed partial class Motorbike_Controller
{
    /// Outside a race scene the engine sounds as if racing.
    static bool RaceIsRunning() => RaceManager.instance is not { } race || race._raceState == RaceState.Racing;

    /// Replay and ghost playback pose the chassis themselves.
    bool ChassisDrivenByPlayback() => PlaybackPose.DrivesChassis(gameObject);

    // The race start releases the racers; until then a bike in a race scene ignores its inputs.
    void WaitForRaceStart()
    {
        if (controllable && RaceManager.instance != null) controllable = false;
    }

    /// The rear wheel, handled last, decides whether a drift scorer counts this frame as drifting.
    void ReportDrift(float sidewaysSlip)
    {
        if (_drift != null) _drift.drifting = Mathf.Abs(sidewaysSlip) >= 0.2f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.magnitude < 5f || crashSounds.Count == 0 || SoundManager.instance is not { } sounds) return;
        float volume = CrashVolume(currentSpeed);
        foreach (var contact in collision.contacts)
            sounds.PlayClip(crashSounds[Engine.Random.Range(0, crashSounds.Count)], contact.point, volume, 1f);
    }

    /// Silent at 5 speed units or less, full at 100 or more.
    public static float CrashVolume(float speed) => Mathf.Clamp01((speed - 5f) / 95f);
}
