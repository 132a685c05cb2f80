namespace Redline.Engine.Audio;

/// <summary>
/// Plays a clip from its object. Its state (playing, time) is kept by the mixer whether or not a
/// device exists, so a non-looping source stops after its clip's length divided by its pitch either way.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? currentClip;

    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    /// <summary>0 plays flat (music, UI), 1 fully positional.</summary>
    public float spatialBlend;
    /// <summary>Left -1 .. right +1, for the flat part of the sound.</summary>
    public float panStereo;
    public float minDistance = 1;
    public float maxDistance = 500;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public bool ignoreListenerPause;
    public bool ignoreListenerVolume;

    [NonSerialized] internal bool playing, paused;
    [NonSerialized] internal float position, delay;
    [NonSerialized] internal IAudioVoice? voice;
    [NonSerialized] internal readonly List<OneShot> oneShots = new();

    internal sealed class OneShot
    {
        public required AudioClip clip;
        public required float volumeScale;
        public required IAudioVoice voice;
        public float position;
    }

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (value == currentClip) return;
            Stop();
            currentClip = value;
        }
    }

    public bool isPlaying => playing && !paused;

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float time
    {
        get => position;
        set
        {
            position = currentClip == null ? 0 : Math.Clamp(value, 0, currentClip.length);
            if (playing) AudioMixer.instance.Restart(this);
        }
    }

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (currentClip == null) return;
        Stop();
        playing = true;
        position = 0;
        delay = Math.Max(0, seconds);
        AudioMixer.instance.Start(this);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        playing = paused = false;
        position = delay = 0;
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        voice?.Pause();
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        voice?.Resume();
    }

    /// <summary>Plays a clip once over whatever this source plays, at this source's settings scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1) => AudioMixer.instance.PlayOneShot(this, oneShot, volumeScale);

    /// <summary>A temporary positional source at a point, destroyed when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1;
        source.volume = volume;
        source.Play();
        Destroy(go, clip.length);
    }

    protected internal override void OnEnable()
    {
        AudioMixer.instance.sources.Add(this);
        if (playOnAwake && currentClip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var shot in oneShots) shot.voice.Stop();
        oneShots.Clear();
        AudioMixer.instance.sources.Remove(this);
    }
}
