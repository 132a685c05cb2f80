namespace Redline.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. The mixer keeps the authoritative state (what plays, where
/// it is in its clip) and tells the device what to sound; a missing device changes nothing but the noise.
/// </summary>
public interface IAudioOutput
{
    bool isAvailable { get; }

    /// <summary>Starts sounding a clip from <paramref name="offsetSeconds"/>.</summary>
    IAudioVoice Play(AudioClip clip, float offsetSeconds, bool loop);

    /// <summary>Once per frame after the voices were updated: feed streams, drop finished sounds.</summary>
    void Update();
}

/// <summary>One sounding clip on the device.</summary>
public interface IAudioVoice
{
    /// <summary>Gain 0..1 after every attenuation, pan -1 (left) .. +1 (right), pitch as a playback rate.</summary>
    void Update(float gain, float pan, float pitch, bool loop);
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>No device: every voice is silent, and the mixer's clocks still run.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    sealed class SilentVoice : IAudioVoice
    {
        public void Update(float gain, float pan, float pitch, bool loop) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    static readonly SilentVoice voice = new();

    public bool isAvailable => false;
    public IAudioVoice Play(AudioClip clip, float offsetSeconds, bool loop) => voice;
    public void Update() { }
}
