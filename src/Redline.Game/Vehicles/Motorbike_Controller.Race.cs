using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

// What the controller asks of the race around it, and its crash sounds.
public sealed partial class Motorbike_Controller
{
    /// Outside a race scene the engine sounds as if racing.
    static bool RaceIsRunning() => true;

    /// A racer is any object driven through bike controls.
    static bool IsRacer(GameObject root) => root.GetComponent<IBikeControls>() != null;

    /// Replay and ghost playback pose the chassis themselves.
    static bool ChassisDrivenByPlayback() => false;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.magnitude < 5f || crashSounds.Count == 0) return;
        float volume = CrashVolume(currentSpeed);
        foreach (var contact in collision.contacts)
            AudioSource.PlayClipAtPoint(crashSounds[Engine.Random.Range(0, crashSounds.Count)], contact.point, volume);
    }

    /// Silent at 5 speed units or less, full at 100 or more.
    public static float CrashVolume(float speed) => Mathf.Clamp01((speed - 5f) / 95f);
}
