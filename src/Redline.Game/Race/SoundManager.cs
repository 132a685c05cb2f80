using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Random = Redline.Engine.Random;

namespace Redline.Game.Race;

/// <summary>
/// The scene's background music and non-positional game sounds (countdown, start, checkpoint and speed-trap
/// cues, win and lose jingles, named extras); it also applies the stored master volume to all audio.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string MasterVolumeKey = "MasterVolume";

    public static SoundManager? instance
    {
        get => RunScoped<SoundManager>.value;
        private set => RunScoped<SoundManager>.value = value;
    }

    [NonSerialized] public AudioSource? audioSource;
    public DefaultSounds defaultSounds = new();
    public List<AdditionalGameSounds> additionalGameSounds = new();
    public MusicStart musicStart = MusicStart.Immediate;
    public PlayMode playMode = PlayMode.Order;
    /// <summary>Volume of the music source, applied every frame (0..1).</summary>
    public float musicVolume = 0.25f;
    public List<AudioClip> backgroundMusic = new();
    public AudioClip? gameWin;
    public AudioClip? gameLoose;
    [NonSerialized] public AudioSource? bgmAudio;
    [NonSerialized] public int trackIndex;
    [NonSerialized] public int lastIndex;

    protected override void Awake()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioSource.playOnAwake = false;
        SetVolume();
    }

    protected override void Start()
    {
        if (musicStart == MusicStart.Immediate) StartMusic();
    }

    protected override void Update()
    {
        if (bgmAudio is null) return;
        if (!bgmAudio.isPlaying) PlayNextTrack();
        bgmAudio.volume = musicVolume;
    }

    /// <summary>The global volume becomes the stored "MasterVolume", or full without one.</summary>
    public void SetVolume() => AudioListener.volume = PlayerPrefs.HasKey(MasterVolumeKey) ? PlayerPrefs.GetFloat(MasterVolumeKey) : 1;

    public void StartMusic()
    {
        if (backgroundMusic.Count == 0 || bgmAudio is not null) return;
        var music = new GameObject("Background Music");
        bgmAudio = music.AddComponent<AudioSource>();
        bgmAudio.playOnAwake = false;
        bgmAudio.spatialBlend = 0;
        bgmAudio.loop = backgroundMusic.Count == 1;
        bgmAudio.volume = musicVolume;
        PlayMusicTrack(playMode == PlayMode.Order ? 0 : Random.Range(0, backgroundMusic.Count));
    }

    private void PlayNextTrack()
    {
        if (playMode == PlayMode.Random)
        {
            int next = Random.Range(0, backgroundMusic.Count);
            while (backgroundMusic.Count > 1 && next == lastIndex) next = Random.Range(0, backgroundMusic.Count);
            PlayMusicTrack(next);
            return;
        }
        trackIndex = (trackIndex + 1) % backgroundMusic.Count;
        PlayMusicTrack(trackIndex);
    }

    public void PlayMusicTrack(int index)
    {
        if (bgmAudio is null || index < 0 || index >= backgroundMusic.Count) return;
        bgmAudio.clip = backgroundMusic[index];
        bgmAudio.Play();
        lastIndex = index;
    }

    /// <summary>Plays a cue once, non-positional.</summary>
    public void PlayDefaultSound(AudioClip? clip)
    {
        if (clip is null) return;
        cuePlayed?.Invoke(clip);
        if (audioSource is null) return;
        audioSource.spatialBlend = 0;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Raised for every cue <see cref="PlayDefaultSound"/> plays (the subtitles caption them).</summary>
    public event Action<AudioClip>? cuePlayed;

    /// <summary>Plays once every extra sound named <paramref name="name"/>, flat or fully positional.</summary>
    public void PlaySound(string name, bool sound2D)
    {
        if (audioSource is null) return;
        audioSource.spatialBlend = sound2D ? 0 : 1;
        foreach (AdditionalGameSounds extra in additionalGameSounds)
        {
            if (extra.soundName == name && extra.sound is not null) audioSource.PlayOneShot(extra.sound);
        }
    }

    public void PlaySoundAtLocation(string name, Vector3 location)
    {
        foreach (AdditionalGameSounds extra in additionalGameSounds)
        {
            if (extra.soundName == name && extra.sound is not null) AudioSource.PlayClipAtPoint(extra.sound, location);
        }
    }

    /// <summary>A temporary positional source at <paramref name="position"/>, gone when the clip ends.</summary>
    public void PlayClip(AudioClip clip, Vector3 position, float volume, float minDistance)
    {
        var shot = new GameObject("One shot audio");
        shot.transform.position = position;
        var source = shot.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1;
        source.volume = volume;
        source.minDistance = minDistance;
        source.Play();
        Destroy(shot, clip.length);
    }

    public void playWinSound() => PlayJingle(gameWin);

    public void playLooseSound() => PlayJingle(gameLoose);

    // The music is muted, not stopped, and stays muted for the rest of the scene.
    private void PlayJingle(AudioClip? jingle)
    {
        if (bgmAudio is not null) bgmAudio.mute = true;
        if (audioSource is null) return;
        audioSource.Stop();
        if (jingle is null) return;
        audioSource.clip = jingle;
        audioSource.Play();
    }
}
