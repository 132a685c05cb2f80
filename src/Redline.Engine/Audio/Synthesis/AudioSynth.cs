/*
 * Renders mono clips by filling a float array sample by sample and handing it to AudioClip.Create.
 * Tone goes through Sweep, where volume only multiplies the samples; Noise, EngineLoop and Jingle
 * end with Normalise, so there volume is the peak of the finished clip. Jingle places its notes
 * with MixNote, which MusicLoop also uses, along with Normalise and Frames. The random parts are
 * seeded, so the same arguments repeat the same noise.
 */
namespace Redline.Engine.Audio;

/// <summary>Sounds made from code at start-up, so the game ships no audio files.</summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Equal end pitches make the ratio in Sweep 1, so the frequency stays constant.
    /// </summary>
    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave, Envelope envelope, float volume = 0.5f) =>
        Sweep(name, frequency, frequency, duration, wave, envelope, volume);

    /// <summary>A tone gliding exponentially from one pitch to another.</summary>
    public static AudioClip Sweep(string name, float from, float to, float duration, Waveform wave, Envelope envelope, float volume = 0.5f)
    {
        var data = new float[Frames(duration)];
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)SampleRate;
            // Equal times cover equal musical intervals: from 220 to 880 Hz, the halfway point is
            // 440. Both pitches must be above zero for the ratio to work.
            float frequency = from * MathF.Pow(to / from, t / duration);
            // Phase is summed step by step because the frequency changes; multiplying the current
            // frequency by t would bend the pitch wrongly.
            phase += frequency / SampleRate;
            data[i] = Oscillator.Sample(wave, phase) * envelope.Gain(t, duration) * volume;
        }
        return AudioClip.Create(name, data, 1, SampleRate);
    }

    /// <summary>Low-passed noise; <paramref name="brightness"/> 0..1 opens the filter (skids are bright, rumbles dark).</summary>
    public static AudioClip Noise(string name, float duration, Envelope envelope, float volume = 0.5f, float brightness = 0.5f, int seed = 1)
    {
        var random = new System.Random(seed);
        var data = new float[Frames(duration)];
        // The lower bound keeps the filter moving; at 0 it would stay silent and the division by
        // the square root below would yield NaN.
        float smoothing = Math.Clamp(brightness, 0.01f, 1f), filtered = 0;
        for (int i = 0; i < data.Length; i++)
        {
            // One-pole low-pass: each sample moves by the smoothing fraction towards a new random
            // value, so 1 passes the noise unchanged and small values leave only slow movement.
            filtered += smoothing * ((float)(random.NextDouble() * 2 - 1) - filtered);
            data[i] = filtered * envelope.Gain(i / (float)SampleRate, duration) * volume / MathF.Sqrt(smoothing);
        }
        Normalise(data, volume);
        return AudioClip.Create(name, data, 1, SampleRate);
    }

    /// <summary>
    /// A seamless engine loop at pitch 1. Every partial completes whole cycles over the loop so it
    /// repeats without a click; firing pulses and a half-rate rumble make it read as a single
    /// cylinder when a source's pitch follows the revs.
    /// </summary>
    public static AudioClip EngineLoop(string name, float firingFrequency = 55f, float duration = 1f, float volume = 0.5f, int seed = 7)
    {
        int frames = Frames(duration);
        // Taken from the rounded frame count, not from duration, so that whole cycles fit the
        // actual buffer.
        double loop = frames / (double)SampleRate;
        // Moves a frequency to the nearest whole number of cycles per loop, at least one. With the
        // defaults the loop lasts 1 s, so 55 Hz stays and 27.5 becomes 28, since Math.Round takes
        // a half to the even number.
        double Whole(double f) => Math.Max(1, Math.Round(f * loop)) / loop;
        double fire = Whole(firingFrequency), rumble = Whole(firingFrequency / 2);
        (double frequency, float gain)[] partials =
            [(rumble, 0.35f), (fire, 1f), (Whole(firingFrequency * 2), 0.55f), (Whole(firingFrequency * 3), 0.3f),
             (Whole(firingFrequency * 4), 0.18f), (Whole(firingFrequency * 6), 0.08f)];
        var random = new System.Random(seed);
        var data = new float[frames];
        float noise = 0;
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SampleRate;
            float sum = 0;
            foreach (var (frequency, gain) in partials) sum += gain * (float)Math.Sin(2 * Math.PI * frequency * t);
            // Swings between 0.6 and 1 once per firing cycle; the fourth power narrows the peak
            // into a beat.
            float pulse = 0.6f + 0.4f * MathF.Pow((float)(0.5 + 0.5 * Math.Cos(2 * Math.PI * fire * t)), 4);
            noise += 0.2f * ((float)(random.NextDouble() * 2 - 1) - noise);
            // Tanh squashes the summed partials into -1..1, which adds harmonics; the noise is
            // added after it and follows the same pulse.
            data[i] = MathF.Tanh(1.6f * sum * pulse) + 0.25f * noise * pulse;
        }
        Normalise(data, volume);
        return AudioClip.Create(name, data, 1, SampleRate);
    }

    /// <summary>Notes one after another: (MIDI note, beats), a note below 0 is a rest.</summary>
    public static AudioClip Jingle(string name, (float note, float beats)[] melody, float bpm, Waveform wave = Waveform.Square, float volume = 0.4f)
    {
        float beat = 60f / bpm;
        // Notes fade out within their own beats, so the extra 0.12 s is a quiet tail that also
        // absorbs rounding of the note lengths.
        var data = new float[Frames(melody.Sum(n => n.beats) * beat + Envelope.Pluck.release)];
        int at = 0;
        foreach (var (note, beats) in melody)
        {
            float duration = beats * beat;
            if (note >= 0) MixNote(data, at, Oscillator.MidiToFrequency(note), duration, wave, Envelope.Pluck, volume);
            at += Frames(duration);
        }
        Normalise(data, volume);
        return AudioClip.Create(name, data, 1, SampleRate);
    }

    /// <summary>
    /// Adds to what the buffer holds, so notes can overlap. A note running past the end is cut
    /// there, and a start beyond the end writes nothing.
    /// </summary>
    internal static void MixNote(float[] data, int start, float frequency, float duration, Waveform wave, Envelope envelope, float volume)
    {
        int frames = Math.Min(Frames(duration), data.Length - start);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SampleRate;
            data[start + i] += Oscillator.Sample(wave, frequency * t) * envelope.Gain(t, duration) * volume;
        }
    }

    /// <summary>
    /// Scales quiet data up as well as loud data down: a maximum of 2 with peak 0.5 gives a factor
    /// of 0.25. Silence is left alone, as it would divide by zero.
    /// </summary>
    internal static void Normalise(float[] data, float peak)
    {
        float max = 0;
        foreach (float s in data) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return;
        float scale = peak / max;
        for (int i = 0; i < data.Length; i++) data[i] *= scale;
    }

    /// <summary>
    /// Half a second gives 22050. The minimum of 1 keeps clip buffers from being empty.
    /// </summary>
    internal static int Frames(float seconds) => Math.Max(1, (int)Math.Round(seconds * SampleRate));
}
