/*
 * Checks generated audio on its raw samples: a loop without a click at its join, clip lengths and
 * value range, and the envelope's gain over time. No host or device is involved.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class SynthesisTests
{
    [Fact]
    public void EngineLoopJoinsSeamlesslyAtItsEnds()
    {
        var loop = AudioSynth.EngineLoop("engine", 55f, 1f).sampleData;
        // The jump across the loop point is no bigger than a typical step inside the loop.
        float seam = Math.Abs(loop[0] - loop[^1]);
        float typical = 0;
        for (int i = 1; i < loop.Length; i++) typical = Math.Max(typical, Math.Abs(loop[i] - loop[i - 1]));
        Assert.True(seam <= typical, $"seam {seam} exceeds the largest inner step {typical}");
    }

    [Fact]
    public void GeneratedClipsHaveTheirLengthAndStayInRange()
    {
        AudioClip[] clips =
        [
            AudioSynth.Tone("beep", 880, 0.25f, Waveform.Square, Envelope.Beep),
            AudioSynth.Noise("skid", 0.5f, Envelope.Flat, 0.6f, 0.9f),
            AudioSynth.Jingle("win", [(72, 1), (-1, 0.5f), (79, 2)], 120),
            MusicLoop.Create("music", bpm: 120),
        ];
        Assert.Equal(0.25f, clips[0].length, 3);
        // 4 bars * 4 beats * 60 / 120 seconds per beat = 8 s.
        Assert.Equal(8f, clips[3].length, 2);  // four bars of four beats at 120 bpm
        foreach (var clip in clips)
            foreach (float s in clip.sampleData) Assert.InRange(s, -1f, 1f);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndReleasesToSilence()
    {
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        // Halfway up the 0.1 s rise the gain is 0.5, which happens to equal the held level checked
        // next; the last check is at the very end of the 1 s sound.
        Assert.Equal(0.5f, envelope.Gain(0.05f, 1f), 3);
        Assert.Equal(0.5f, envelope.Gain(0.5f, 1f), 3);
        Assert.Equal(0f, envelope.Gain(1f, 1f), 3);
    }
}
