namespace Redline.Engine.Audio;

/// <summary>
/// Mixes voices into interleaved stereo for a device that takes one stream. Doing it ourselves keeps
/// pitch a playback rate (the clip's length in time changes, nothing is resampled ahead), lets loops
/// wrap seamlessly, and needs one device stream however many sounds play.
/// </summary>
public sealed class StreamMixer
{
    readonly List<Voice> voices = new();

    public int sampleRate { get; }
    public int activeVoices => voices.Count;

    public StreamMixer(int sampleRate) => this.sampleRate = sampleRate;

    public sealed class Voice : IAudioVoice
    {
        internal readonly AudioClip clip;
        internal double position;
        internal float gain, pan, pitch = 1, mixedGain = -1, mixedPan;
        internal bool loop, paused, stopped;

        internal Voice(AudioClip clip, float offsetSeconds, bool loop)
        {
            this.clip = clip;
            this.loop = loop;
            position = Math.Clamp(offsetSeconds, 0, clip.length) * clip.frequency;
        }

        public bool finished => stopped;

        public void Update(float gain, float pan, float pitch, bool loop)
        {
            this.gain = gain;
            this.pan = pan;
            this.pitch = pitch;
            this.loop = loop;
        }

        public void Pause() => paused = true;
        public void Resume() => paused = false;
        public void Stop() => stopped = true;
    }

    public Voice Play(AudioClip clip, float offsetSeconds, bool loop)
    {
        var voice = new Voice(clip, offsetSeconds, loop);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Fills <paramref name="stereo"/> (left, right, ...) with the next frames of every playing voice.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        foreach (var voice in voices)
        {
            if (voice.stopped || voice.paused) continue;
            MixVoice(voice, stereo, frames);
        }
        voices.RemoveAll(v => v.stopped);
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    void MixVoice(Voice voice, Span<float> stereo, int frames)
    {
        var data = voice.clip.sampleData;
        int channels = voice.clip.channels, length = voice.clip.samples;
        if (length == 0) { voice.stopped = true; return; }
        double step = voice.pitch * voice.clip.frequency / sampleRate;
        // Gain and pan glide across the buffer from their last values, so changes do not click.
        float startGain = voice.mixedGain < 0 ? voice.gain : voice.mixedGain, startPan = voice.mixedGain < 0 ? voice.pan : voice.mixedPan;
        for (int f = 0; f < frames; f++)
        {
            if (voice.position >= length)
            {
                if (!voice.loop) { voice.stopped = true; break; }
                voice.position %= length;
            }
            int i0 = (int)voice.position;
            int i1 = i0 + 1 < length ? i0 + 1 : voice.loop ? 0 : i0;
            float t = (float)(voice.position - i0);
            float left = Lerp(data[i0 * channels], data[i1 * channels], t);
            float right = channels == 2 ? Lerp(data[i0 * channels + 1], data[i1 * channels + 1], t) : left;
            float blend = (f + 1) / (float)frames;
            float gain = startGain + (voice.gain - startGain) * blend, pan = startPan + (voice.pan - startPan) * blend;
            // Balance: the centre keeps both sides at full level; panning fades the far side.
            stereo[2 * f] += left * gain * Math.Min(1, 1 - pan);
            stereo[2 * f + 1] += right * gain * Math.Min(1, 1 + pan);
            voice.position += step;
        }
        voice.mixedGain = voice.gain;
        voice.mixedPan = voice.pan;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
