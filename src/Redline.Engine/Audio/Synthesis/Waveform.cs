/*
 * Supplies the synthesiser with waveform samples and note frequencies. Phase is counted in cycles,
 * not radians, and Sample keeps only its fraction, so callers can let it grow.
 */
namespace Redline.Engine.Audio;

public enum Waveform { Sine, Square, Saw, Triangle }

static class Oscillator
{
    /// <summary>One sample of a waveform at phase 0..1.</summary>
    public static float Sample(Waveform wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Square => p < 0.5 ? 0.7f : -0.7f,
            Waveform.Saw => (float)(2 * p - 1) * 0.8f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            _ => 0,
        };
    }

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double the frequency, so 45 gives 110 Hz.
    /// </summary>
    public static float MidiToFrequency(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);
}
