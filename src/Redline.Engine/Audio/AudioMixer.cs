namespace Redline.Engine.Audio;

/// <summary>
/// Runs every source's clock on real time (sound does not slow with the time scale; pausing the
/// listener stops it), works out each one's gain and pan from the listener, and drives the device.
/// </summary>
public sealed class AudioMixer : IEngineSystem
{
    public int order => SystemOrder.Audio;

    internal readonly List<AudioSource> sources = new();
    internal readonly List<AudioListener> listeners = new();
    bool isPaused;

    public static AudioMixer instance => EngineRuntime.Current.GetSystem<AudioMixer>();

    /// <summary>The device; silent until the host provides one.</summary>
    public IAudioOutput output { get; set; } = new SilentAudioOutput();
    public float masterVolume { get; set; } = 1;

    public bool paused
    {
        get => isPaused;
        set
        {
            if (value == isPaused) return;
            isPaused = value;
            foreach (var source in sources)
            {
                if (source.ignoreListenerPause) continue;
                if (value) source.voice?.Pause(); else if (!source.paused) source.voice?.Resume();
                foreach (var shot in source.oneShots)
                    if (value) shot.voice.Pause(); else shot.voice.Resume();
            }
        }
    }

    internal void Start(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
        if (source.delay <= 0) Restart(source);
    }

    internal void Restart(AudioSource source)
    {
        source.voice?.Stop();
        source.voice = output.Play(source.clip!, source.position, source.loop);
        Apply(source, source.voice, 1);
        if (source.paused || (isPaused && !source.ignoreListenerPause)) source.voice.Pause();
    }

    internal void PlayOneShot(AudioSource source, AudioClip? clip, float volumeScale)
    {
        if (clip == null || !source.isActiveAndEnabled) return;
        var voice = output.Play(clip, 0, false);
        var shot = new AudioSource.OneShot { clip = clip, volumeScale = volumeScale, voice = voice };
        source.oneShots.Add(shot);
        Apply(source, voice, volumeScale);
        if (isPaused && !source.ignoreListenerPause) voice.Pause();
    }

    void IEngineSystem.LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        // Without a device the clocks still run (the game reads them), but there is nothing to tell it.
        bool sounding = output.isAvailable;
        // Backwards, so a destroyed source can be dropped in place; nothing in the loop adds one.
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            if (!source) { sources.RemoveAt(i); continue; }
            bool held = isPaused && !source.ignoreListenerPause;
            if (!held) Advance(source, dt);
            if (!sounding) continue;
            if (source.voice != null) Apply(source, source.voice, 1);
            foreach (var shot in source.oneShots) Apply(source, shot.voice, shot.volumeScale);
        }
        output.Update();
    }

    void Advance(AudioSource source, float dt)
    {
        float rate = Math.Max(0, source.pitch);
        for (int i = source.oneShots.Count - 1; i >= 0; i--)
        {
            var shot = source.oneShots[i];
            shot.position += dt * rate;
            if (shot.position >= shot.clip.length) { shot.voice.Stop(); source.oneShots.RemoveAt(i); }
        }
        if (!source.playing || source.paused || source.clip == null) return;
        if (source.delay > 0)
        {
            source.delay -= dt;
            if (source.delay > 0) return;
            source.delay = 0;
            Restart(source);
            return;
        }
        float length = source.clip.length;
        source.position += dt * rate;
        if (source.position < length) return;
        if (source.loop && length > 0) source.position %= length;
        else source.Stop();
    }

    void Apply(AudioSource source, IAudioVoice voice, float volumeScale)
    {
        var (attenuation, pan) = Spatialise(source);
        float gain = source.mute ? 0 : source.volume * volumeScale * (source.ignoreListenerVolume ? 1 : masterVolume) * attenuation;
        voice.Update(Math.Clamp(gain, 0, 1), pan, Math.Max(0, source.pitch), source.loop);
    }

    /// <summary>
    /// Gain factor and pan of a source heard from the first active listener. The flat part of the
    /// blend is unattenuated and panned by panStereo; without a listener every source plays flat.
    /// </summary>
    public (float gain, float pan) Spatialise(AudioSource source)
    {
        float blend = Math.Clamp(source.spatialBlend, 0, 1);
        float flatPan = Math.Clamp(source.panStereo, -1, 1);
        var listener = listeners.FirstOrDefault(l => l && l.isActiveAndEnabled);
        if (blend <= 0 || listener == null) return (1, flatPan);
        var local = listener.transform.InverseTransformPoint(source.transform.position);
        float distance = local.magnitude;
        float spatialGain = Attenuation(distance, source.minDistance, source.maxDistance, source.rolloffMode);
        float spatialPan = distance > 1e-4f ? Math.Clamp(local.x / distance, -1, 1) : 0;
        return (1 + (spatialGain - 1) * blend, flatPan + (spatialPan - flatPan) * blend);
    }

    /// <summary>
    /// Full volume inside the minimum distance; beyond it the inverse-distance curve (or a straight line
    /// to silence) down to the maximum distance, where it stays.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        minDistance = Math.Max(minDistance, 1e-3f);
        maxDistance = Math.Max(maxDistance, minDistance);
        float d = Math.Clamp(distance, minDistance, maxDistance);
        return mode == AudioRolloffMode.Linear
            ? maxDistance == minDistance ? 1 : 1 - (d - minDistance) / (maxDistance - minDistance)
            : minDistance / d;
    }

    public void Shutdown()
    {
        foreach (var source in sources) source.Stop();
        sources.Clear();
    }
}
