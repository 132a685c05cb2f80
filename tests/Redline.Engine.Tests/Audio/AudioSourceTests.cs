/*
 * Tests source playback, distance and pan arithmetic, and the gains sent to an audio device, all
 * in simulated time on a headless host. A Fixture loads an empty scene and hands out sources with
 * a synthesised tone. The tests then step the host, which moves the playback clocks on, and read
 * time and isPlaying back. The attenuation test is plain arithmetic and needs no host.
 * RecordingOutput takes the place of a device in the last test, so that the voices opened by the
 * mixer can be inspected.
 */
using Redline.Engine.Audio;
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Frames last 0.01 s, finer than the 0.02 to 0.03 s margins in the timing tests, so frame
    /// rounding can't decide a result.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost host = new(frameTime: 0.01f);
        public Fixture()
        {
            host.Register("a", () => { });
            host.LoadScene("a");
        }

        /// <summary>
        /// Builds an active source that stays silent until a test calls Play: playOnAwake is
        /// cleared and the clip is assigned after the component has been added.
        /// </summary>
        public AudioSource Source(float seconds, Vector3 position = default)
        {
            var go = new GameObject("Source");
            go.transform.position = position;
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = AudioSynth.Tone("tone", 440, seconds, Waveform.Sine, Envelope.Flat);
            return source;
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// A 0.5 s clip lasts 0.5 / pitch seconds, so 0.5 s at pitch 1 and 0.25 s at pitch 2. The two
    /// sample points lie 0.02 s, or two frames, on either side of that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.48f, 0.52f)]
    [InlineData(2f, 0.23f, 0.27f)]
    public void WithoutADeviceANonLoopingSourceStopsAfterLengthOverPitch(float pitch, float stillPlaying, float stopped)
    {
        using var f = new Fixture();
        var source = f.Source(0.5f);
        source.pitch = pitch;
        source.Play();
        f.host.StepSeconds(stillPlaying);
        Assert.True(source.isPlaying);
        // The time property is a position within the clip, not elapsed time: 0.23 s at pitch 2
        // reads as 0.46.
        Assert.Equal(stillPlaying * pitch, source.time, 0.03f);
        // Steps just the difference, so the total elapsed time becomes the second value of the
        // row.
        f.host.StepSeconds(stopped - stillPlaying);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.time);
    }

    [Fact]
    public void LoopingSourcesWrapAndPausedOnesHoldTheirPlace()
    {
        using var f = new Fixture();
        var source = f.Source(0.5f);
        source.loop = true;
        source.Play();
        f.host.StepSeconds(0.7f);
        Assert.True(source.isPlaying);
        // 0.7 s into a 0.5 s loop is 0.2 s into the second pass.
        Assert.Equal(0.2f, source.time, 0.03f);
        source.Pause();
        f.host.StepSeconds(1);
        Assert.Equal(0.2f, source.time, 0.03f);
        source.UnPause();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void ListenerPauseStopsClocksExceptForSourcesThatIgnoreIt()
    {
        using var f = new Fixture();
        var game = f.Source(1);
        var menu = f.Source(1);
        menu.ignoreListenerPause = true;
        game.Play();
        menu.Play();
        AudioListener.pause = true;
        f.host.StepSeconds(0.5f);
        Assert.Equal(0, game.time, 0.02f);
        Assert.Equal(0.5f, menu.time, 0.03f);
        // The pause flag is static, so it is put back rather than left set for whatever runs next.
        AudioListener.pause = false;
    }

    [Fact]
    public void TimeScaleDoesNotSlowSound()
    {
        using var f = new Fixture();
        var source = f.Source(1);
        source.Play();
        // Source clocks run on unscaled time, so half a second of stepping still moves the source
        // by half a second at time scale zero.
        Time.timeScale = 0;
        f.host.StepSeconds(0.5f);
        Assert.Equal(0.5f, source.time, 0.03f);
    }

    [Fact]
    public void DisablingTheSourceStopsItAndPlayOnAwakeStartsIt()
    {
        using var f = new Fixture();
        var go = new GameObject("Music");
        // The object is inactive while the clip is assigned, so activation finds something to
        // play. The test leaves playOnAwake at its default and so relies on that being true.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioSynth.Tone("t", 220, 1, Waveform.Sine, Envelope.Flat);
        go.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// With a minimum of 1 and a maximum of 500, the logarithmic gain is minimum / distance: 1 / 4
    /// = 0.25, capped at 1 when nearer than the minimum and held at 1 / 500 = 0.002 past the
    /// maximum. The linear gain is (500 - distance) / 499, so 250.5 gives 0.5 and 900 gives 0.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1000f, 0.002f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 250.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 900f, 0f)]
    public void AttenuationFollowsTheRolloffBetweenMinimumAndMaximumDistance(AudioRolloffMode mode, float distance, float gain) =>
        Assert.Equal(gain, AudioMixer.Attenuation(distance, 1, 500, mode), 3);

    [Fact]
    public void PanAndGainComeFromWhereTheListenerFaces()
    {
        using var f = new Fixture();
        var listener = new GameObject("Camera").AddComponent<AudioListener>();
        listener.transform.rotation = Quaternion.Euler(0, 90, 0);  // facing +X: the world's -Z is on the right
        var source = f.Source(1, new Vector3(0, 0, -4));
        source.spatialBlend = 1;
        // The source is 4 units away, so its gain is 1 / 4, and it lies exactly on the listener's
        // right, so the pan is fully right at 1.
        var (gain, pan) = AudioMixer.instance.Spatialise(source);
        Assert.Equal(0.25f, gain, 3);
        Assert.Equal(1f, pan, 3);

        // A half blend averages the flat and the spatial results: gain (1 + 0.25) / 2 = 0.625, and
        // pan (-1 + 1) / 2 = 0.
        source.spatialBlend = 0.5f;
        source.panStereo = -1;
        (gain, pan) = AudioMixer.instance.Spatialise(source);
        Assert.Equal(0.625f, gain, 3);
        Assert.Equal(0f, pan, 3);
    }

    [Fact]
    public void OneShotsPlayBesideTheClipAndMasterVolumeScalesTheDevice()
    {
        using var f = new Fixture();
        var output = new RecordingOutput();
        AudioMixer.instance.output = output;
        AudioListener.volume = 0.4f;
        var source = f.Source(1);
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(AudioSynth.Tone("beep", 880, 0.1f, Waveform.Square, Envelope.Beep), 0.5f);
        f.host.Step();
        Assert.Equal(2, output.voices.Count);
        // Gains multiply: source 0.5 by master 0.4 is 0.2 for the clip, and the one-shot's own 0.5
        // halves that to 0.1. The voices are listed in the order they were opened, clip first.
        Assert.Equal(0.2f, output.voices[0].gain, 3);
        Assert.Equal(0.1f, output.voices[1].gain, 3);
        // The 0.1 s beep has run out by now while the 1 s clip goes on, so one voice can stop
        // without ending its source.
        f.host.StepSeconds(0.2f);
        Assert.True(output.voices[1].stopped);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// Keeps the voices in the order the mixer asked for them, so tests can pick them by index.
    /// </summary>
    sealed class RecordingOutput : IAudioOutput
    {
        public sealed class Voice : IAudioVoice
        {
            public float gain;
            public bool stopped;
            /// <summary>
            /// Overwrites the last value, so a test sees the gain of the latest update; pan, pitch
            /// and loop are dropped.
            /// </summary>
            public void Update(float gain, float pan, float pitch, bool loop) => this.gain = gain;
            public void Pause() { }
            public void Resume() { }
            public void Stop() => stopped = true;
        }

        public readonly List<Voice> voices = new();
        public bool isAvailable => true;

        public IAudioVoice Play(AudioClip clip, float offsetSeconds, bool loop)
        {
            var v = new Voice();
            voices.Add(v);
            return v;
        }

        public void Update() { }
    }
}
