/*
 * Replaces the mixer's output with one that makes no sound and logs each clip it is asked to play.
 * Tests call Install before the cues they expect, run the race, then search the clip names.
 */
using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Tests.Race;

/// An audio device that notes which clip started sounding and when (game time), so tests can hear cues.
internal sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>
    /// Its methods do nothing, so stopping or pausing a clip leaves its entry in the log.
    /// </summary>
    private sealed class Voice : IAudioVoice
    {
        public void Update(float gain, float pan, float pitch, bool loop) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    public readonly List<(string clip, float time)> played = new();

    public static RecordingAudioOutput Install()
    {
        var output = new RecordingAudioOutput();
        // The mixer is shared, so only clips played after this assignment are recorded.
        AudioMixer.instance.output = output;
        return output;
    }

    public bool isAvailable => true;

    public IAudioVoice Play(AudioClip clip, float offsetSeconds, bool loop)
    {
        played.Add((clip.name, Time.time));
        return new Voice();
    }

    public void Update() { }

    /// <summary>
    /// Evaluated on each enumeration, so it reflects clips played up to that moment.
    /// </summary>
    public IEnumerable<string> clips => played.Select(p => p.clip);
}
