/*
 * Checks the race's background music and sound effects in a headless engine. A test creates a
 * HeadlessHost, installs a recording audio output where it needs the list of started clips, and
 * only then builds the manager, so that no start is missed. Time passes while the host steps, so
 * the expected clips follow from simulated seconds and clip lengths. The countdown test loads the
 * whole oval track; the others use a bare SoundManager.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Race;

public class SoundManagerTests
{
    private const float Frame = 0.05f;

    /// <summary>
    /// The clips last one second each, so the number of music starts in a test is close to the
    /// number of seconds stepped. With zero tracks the manager has no music, which leaves
    /// audio.clips to the effects.
    /// </summary>
    private static SoundManager Music(PlayMode mode, int tracks)
    {
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        sound.playMode = mode;
        for (int k = 0; k < tracks; k++) sound.backgroundMusic.Add(OvalTrackFixture.Clip("track " + k, 1));
        return sound;
    }

    /// <summary>
    /// Filters by name prefix, so effects such as "win" drop out while the order of the music
    /// starts is kept.
    /// </summary>
    private static List<string> MusicPlayed(RecordingAudioOutput audio) => audio.clips.Where(c => c.StartsWith("track")).ToList();

    [Fact]
    public void TracksInOrderPlayOneAfterAnotherAndWrap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        Music(PlayMode.Order, 3);
        // One-second tracks start at about 0, 1, 2, 3 and 4 s, which makes five; the extra half
        // second absorbs frames lost at each change.
        host.StepSeconds(4.5f);
        Assert.Equal(["track 0", "track 1", "track 2", "track 0", "track 1"], MusicPlayed(audio));
        Assert.False(GameObject.Find("Background Music")!.GetComponent<AudioSource>()!.loop);
    }

    [Fact]
    public void TwoTracksInRandomOrderAlternateStrictly()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        Music(PlayMode.Random, 2);
        host.StepSeconds(8.5f);
        List<string> played = MusicPlayed(audio);
        // Without a minimum count the loop below would pass on an empty or one-item list.
        Assert.True(played.Count >= 8);
        for (int k = 1; k < played.Count; k++) Assert.NotEqual(played[k - 1], played[k]);
    }

    [Fact]
    public void ASingleTrackLoopsAndMusicPlaysAtTheMusicVolume()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        SoundManager sound = Music(PlayMode.Random, 1);
        sound.musicVolume = 0.6f;
        // Three clip lengths pass, yet one start is recorded, because the source itself loops.
        host.StepSeconds(3);
        Assert.Equal(["track 0"], MusicPlayed(audio));
        Assert.True(sound.bgmAudio!.loop);
        Assert.Equal(0.6f, sound.bgmAudio.volume);
    }

    [Fact]
    public void MusicWaitsForTheCountdownWhenSetTo()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var audio = RecordingAudioOutput.Install();
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.sound.musicStart = MusicStart.AfterCountdown;
            f.sound.backgroundMusic.Add(OvalTrackFixture.Clip("track 0", 30));
        });
        host.StepSeconds(12);
        Assert.Empty(MusicPlayed(audio));
        Assert.True(host.StepUntil(() => track.race.raceStarted, 3));
        // The manager needs one more frame to notice that the race has started.
        host.Step();
        Assert.Equal(["track 0"], MusicPlayed(audio));
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.4f, 0.4f)]
    public void TheStoredMasterVolumeSetsTheGlobalVolume(bool stored, float value, float expected)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        if (stored) PlayerPrefs.SetFloat("MasterVolume", value);
        // Differs from both expected values, so the check passes only if adding the manager writes
        // the volume; no frame is stepped.
        AudioListener.volume = 0.1f;
        Music(PlayMode.Order, 0);
        Assert.Equal(expected, AudioListener.volume);
    }

    [Fact]
    public void TheWinJingleMutesTheMusicWhichKeepsItsPlace()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        SoundManager sound = Music(PlayMode.Order, 2);
        sound.gameWin = OvalTrackFixture.Clip("win");
        host.StepSeconds(0.5f);
        sound.playWinSound();
        // The total of 1.5 s passes the end of track 0, so track 1 must start while muted.
        host.StepSeconds(1);
        Assert.True(sound.bgmAudio!.mute);
        Assert.Equal(["track 0", "track 1"], MusicPlayed(audio));
        Assert.Contains("win", audio.clips);
    }

    [Fact]
    public void NamedSoundsPlayEveryMatchAndOneShotsCleanUpAfterThemselves()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var audio = RecordingAudioOutput.Install();
        SoundManager sound = Music(PlayMode.Order, 0);
        sound.additionalGameSounds =
        [
            new AdditionalGameSounds { soundName = "click", sound = OvalTrackFixture.Clip("click a") },
            new AdditionalGameSounds { soundName = "click", sound = OvalTrackFixture.Clip("click b") },
            new AdditionalGameSounds { soundName = "buy", sound = OvalTrackFixture.Clip("buy") },
        ];
        host.Step();
        sound.PlaySound("click", sound2D: true);
        // Checked without a step: both matches start within the call, in list order.
        Assert.Equal(["click a", "click b"], audio.clips);
        Assert.Equal(0, sound.audioSource!.spatialBlend);

        sound.PlayClip(OvalTrackFixture.Clip("horn", 0.5f), new Vector3(1, 2, 3), 0.7f, 4);
        GameObject shot = GameObject.Find("One shot audio")!;
        Assert.Equal(new Vector3(1, 2, 3), shot.transform.position);
        Assert.Equal((1f, 0.7f, 4f), (shot.GetComponent<AudioSource>()!.spatialBlend, shot.GetComponent<AudioSource>()!.volume, shot.GetComponent<AudioSource>()!.minDistance));
        // Outlasts the 0.5 s clip by 0.1 s, after which the temporary object must be gone.
        host.StepSeconds(0.6f);
        Assert.Null(GameObject.Find("One shot audio"));
    }
}
