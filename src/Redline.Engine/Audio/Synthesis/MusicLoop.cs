/*
 * Renders a four-bar clip by adding notes and drum hits into one buffer, then scaling its peak to
 * the requested volume. Create picks a chord progression and walks each bar in sixteen steps;
 * pitched parts go through AudioSynth.MixNote, drums through Kick and Burst. One seeded Random
 * serves the choices and the drum noise in turn, so adding or reordering a draw changes what a
 * given seed sounds like.
 */
namespace Redline.Engine.Audio;

/// <summary>Short driving music loops: minor-key progression, bass, arpeggio and drums, seamless at the bar line.</summary>
public static class MusicLoop
{
    /// <summary>
    /// Semitones above rootNote, one entry per bar; with root 45, an entry of 8 puts that bar's
    /// chord at note 53.
    /// </summary>
    static readonly int[][] progressions =
    [
        [0, 8, 3, 10],  // i VI III VII
        [0, 5, 8, 7],   // i iv VI V
        [0, 10, 8, 10], // i VII VI VII
    ];

    public static AudioClip Create(string name, float bpm = 128, int rootNote = 45, int seed = 1, float volume = 0.45f)
    {
        var random = new System.Random(seed);
        int[] chords = progressions[random.Next(progressions.Length)];
        float beat = 60f / bpm, sixteenth = beat / 4;
        // The bar is rounded once and multiplied, so bars stay equally long. At 128 bpm it lasts
        // 1.875 s, or 82688 frames.
        int barFrames = AudioSynth.Frames(4 * beat);
        var data = new float[barFrames * chords.Length];
        int[] arpeggio = [0, 3, 7, 12, 7, 3, 0, 3, 7, 12, 15, 12, 7, 3, 7, 12];
        // Either 0 or 1; a 1 starts the arpeggio four steps later in its pattern.
        int lead = random.Next(2);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            int barStart = bar * barFrames, chord = rootNote + chords[bar];
            for (int step = 0; step < 16; step++)
            {
                int at = barStart + AudioSynth.Frames(step * sixteenth);
                // Bass on the even steps, an octave below the chord, except steps 6 and 14, which
                // jump up to the chord note itself.
                if (step % 2 == 0)
                    AudioSynth.MixNote(data, at, Oscillator.MidiToFrequency(chord - 12 + (step % 8 == 6 ? 12 : 0)), 2 * sixteenth, Waveform.Saw, Envelope.Pluck, 0.5f);
                AudioSynth.MixNote(data, at, Oscillator.MidiToFrequency(chord + 12 + arpeggio[(step + lead * 4) % 16]), sixteenth, Waveform.Square, Envelope.Pluck, 0.18f);
                // Kick falls on steps 0, 4, 8 and 12, snare on 4 and 12, hat on the odd steps
                // between.
                if (step % 4 == 0) Kick(data, at);
                if (step % 8 == 4) Snare(data, at, random);
                if (step % 2 == 1) Hat(data, at, random);
            }
            // The pad holds the octave and the fifth above it for the whole bar.
            AudioSynth.MixNote(data, barStart, Oscillator.MidiToFrequency(chord + 12), 4 * beat, Waveform.Triangle, Envelope.Pad, 0.12f);
            AudioSynth.MixNote(data, barStart, Oscillator.MidiToFrequency(chord + 19), 4 * beat, Waveform.Triangle, Envelope.Pad, 0.08f);
        }
        AudioSynth.Normalise(data, volume);
        return AudioClip.Create(name, data, 1, AudioSynth.SampleRate);
    }

    /// <summary>
    /// A sine whose pitch drops from 155 Hz towards 45 while it fades; phase is accumulated to keep
    /// the glide smooth.
    /// </summary>
    static void Kick(float[] data, int start)
    {
        int frames = Math.Min(AudioSynth.Frames(0.18f), data.Length - start);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)AudioSynth.SampleRate;
            phase += (45 + 110 * MathF.Exp(-t * 35)) / AudioSynth.SampleRate;
            data[start + i] += (float)Math.Sin(2 * Math.PI * phase) * MathF.Exp(-t * 18) * 0.9f;
        }
    }

    static void Snare(float[] data, int start, System.Random random) => Burst(data, start, 0.14f, 22, 0.35f, random);

    static void Hat(float[] data, int start, System.Random random) => Burst(data, start, 0.04f, 80, 0.12f, random);

    /// <summary>
    /// Subtracting the previous random value removes low frequencies and leaves a bright hiss. A
    /// higher decay fades faster, and the burst is cut at the buffer's end.
    /// </summary>
    static void Burst(float[] data, int start, float duration, float decay, float volume, System.Random random)
    {
        int frames = Math.Min(AudioSynth.Frames(duration), data.Length - start);
        float previous = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)AudioSynth.SampleRate, white = (float)(random.NextDouble() * 2 - 1);
            data[start + i] += (white - previous) * MathF.Exp(-t * decay) * volume;
            previous = white;
        }
    }
}
