/*
 * Turns engine speed into one shared pitch and fades three looping layers against each other,
 * called at the end of each physics step once RunEngine has set motorRPM.
 */
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Vehicles;

// The three engine layers (idle, low, high) following the revs and the gear changes.
public sealed partial class BikeControl
{
    void UpdateEngineSound()
    {
        var sounds = bikeSounds;
        // With the default settings, 2350 rpm gives 0.5 + 1.2 = 1.7.
        Pitch = Mathf.Clamp((motorRPM - bikeSetting.idleRPM) / (bikeSetting.shiftUpRPM - bikeSetting.idleRPM) + 1.2f, 1f, 10f);
        shiftTime = Mathf.MoveTowards(shiftTime, 0f, 0.1f);
        // Clamp returns exactly 1 at its lower bound, so the equality holds at very low revs.
        if (Pitch == 1f || currentGear == 0)
        {
            Ease(sounds.IdleEngine, 1f, 0.1f);
            Ease(sounds.LowEngine, 0f, 0.1f);
            Ease(sounds.HighEngine, 0f, 0.1f);
            return;
        }
        Ease(sounds.IdleEngine, 0.1f, 0.1f);
        // PitchDelay still holds the pitch from an earlier step, so this tests for rising revs.
        bool pulling = (Pitch > PitchDelay || accel > 0f) && shiftTime == 0f;
        Ease(sounds.LowEngine, pulling ? 0.3f : 0.6f, 0.2f);
        Ease(sounds.HighEngine, pulling ? 0.5f : 0.2f, 0.2f);
        if (sounds.LowEngine != null) sounds.LowEngine.pitch = Pitch;
        if (sounds.HighEngine != null) sounds.HighEngine.pitch = Pitch;
        PitchDelay = Pitch;
    }

    static void Ease(AudioSource? source, float volume, float share)
    {
        if (source != null) source.volume = Mathf.LerpUnclamped(source.volume, volume, share);
    }
}
