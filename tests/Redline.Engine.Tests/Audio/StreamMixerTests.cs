/*
 * Checks the software mixer by reading single frames of its interleaved stereo buffer, left at 2 *
 * frame and right at 2 * frame + 1. The clips are ramps at the mixer's own rate of 1000 Hz, so an
 * output value tells which sample was read.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class StreamMixerTests
{
    /// <summary>
    /// Sample i holds i / frames, so 0.1 in a ramp of 100 means sample 10.
    /// </summary>
    static AudioClip Ramp(int frames) => AudioClip.Create("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 1, 1000);

    [Fact]
    public void PitchIsAPlaybackRateAndANonLoopingVoiceEnds()
    {
        var mixer = new StreamMixer(1000);
        var voice = mixer.Play(Ramp(100), 0, loop: false);
        voice.Update(1, 0, 2, false);
        var buffer = new float[2 * 60];
        mixer.Mix(buffer);
        Assert.Equal(0.1f, buffer[2 * 5], 3);    // frame 5 at double speed reads sample 10
        Assert.Equal(0f, buffer[2 * 55]);        // past the clip's 50 output frames: silence
        Assert.True(voice.finished);
        Assert.Equal(0, mixer.activeVoices);
    }

    [Fact]
    public void LoopingVoicesWrapAndPanFadesTheFarSide()
    {
        var mixer = new StreamMixer(1000);
        var voice = mixer.Play(Ramp(10), 0, loop: true);
        // The arguments are gain, pan, pitch and loop; pan 1 is fully right, which is why the left
        // samples must all be zero below.
        voice.Update(1, 1, 1, true);
        var buffer = new float[2 * 25];
        mixer.Mix(buffer);
        Assert.Equal(0.2f, buffer[2 * 12 + 1], 3);  // frame 12 is sample 2 of the second pass
        Assert.All(Enumerable.Range(0, 25), f => Assert.Equal(0, buffer[2 * f]));
        Assert.False(voice.finished);
    }

    [Fact]
    public void PausedVoicesHoldTheirPlace()
    {
        var mixer = new StreamMixer(1000);
        var voice = mixer.Play(Ramp(100), 0, loop: false);
        voice.Update(1, 0, 1, false);
        var buffer = new float[2 * 10];
        mixer.Mix(buffer);
        voice.Pause();
        // The buffer still holds the first pass here, so the zeros also show that Mix overwrites
        // old contents.
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0, s));
        voice.Resume();
        mixer.Mix(buffer);
        // Ten frames were played before the pause, so playback goes on at sample 10.
        Assert.Equal(0.1f, buffer[0], 3);
    }
}
