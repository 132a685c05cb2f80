/*
 * Checks the clips RaceSoundBank supplies: that a SoundManager gets a full, audible set, that
 * music is a repeated loop, that a WAV file in the assets folder takes precedence, and that
 * unknown names throw. Clips are judged by their samples and lengths, without playing them. Wav
 * builds the small file the override test needs.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Game.Content.Sounds;
using Redline.Game.Race;

namespace Redline.Game.Tests.Content.Sounds;

public class RaceSoundBankTests
{
    /// <summary>
    /// Returns the largest absolute sample, so negative swings count too; a silent or empty clip
    /// gives 0.
    /// </summary>
    private static float Peak(AudioClip clip)
    {
        float peak = 0;
        foreach (float s in clip.sampleData) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    [Fact]
    public void ASoundManagerGetsEveryCueJingleAndThreeDistinctAudibleTracks()
    {
        using var host = new HeadlessHost();
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        RaceSoundBank.Apply(sound);
        DefaultSounds cues = sound.defaultSounds;
        // The order matters: the seven short cues come first, because the length check below takes
        // the first seven entries.
        AudioClip?[] clips = [cues.countdownSound_3, cues.countdownSound_2, cues.countdownSound_1, cues.countdownSound,
            cues.startRaceSound, cues.checkpointSound, cues.speedTrapSound, sound.gameWin, sound.gameLoose, .. sound.backgroundMusic];
        Assert.All(clips, clip =>
        {
            Assert.NotNull(clip);
            Assert.InRange(Peak(clip!), 0.2f, 1f);
        });
        Assert.Equal(3, sound.backgroundMusic.Select(c => c.name).Distinct().Count());
        Assert.All(sound.backgroundMusic, track => Assert.InRange(track.length, 25f, 40f));
        Assert.All(clips.Take(7), cue => Assert.True(cue!.length < 1.5f, $"{cue.name} is a short cue"));
        // Asking for the same name again must return the very same clip object, not an equal copy.
        Assert.Same(RaceSoundBank.Clip(RaceSoundBank.Win), sound.gameWin);
    }

    [Fact]
    public void AMusicTrackIsItsBarsRepeatedWithoutAGap()
    {
        using var host = new HeadlessHost();
        var (name, bpm, root, seed) = RaceSoundBank.MusicTracks[0];
        AudioClip bars = MusicLoop.Create(name, bpm, root, seed);
        AudioClip track = RaceSoundBank.Clip(name);
        Assert.Equal(bars.samples * RaceSoundBank.MusicRepeats, track.samples);
        // Compares the third repeat with the source bars, sample by sample. A gap between repeats
        // would shift it. The slice needs at least three repeats in the track.
        Assert.True(bars.sampleData.SequenceEqual(track.sampleData.Slice(bars.samples * 2, bars.samples)));
    }

    [Fact]
    public void AWavFileInTheAssetsReplacesTheSynthesisedSound()
    {
        string assets = Directory.CreateTempSubdirectory("redline-sounds").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "sounds"));
            // The override is found by its name, in the sounds folder under the assets path. Its
            // 800 samples serve as a mark to recognise it by.
            File.WriteAllBytes(Path.Combine(assets, "sounds", RaceSoundBank.StartRace + ".wav"), Wav(new short[800]));
            using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, assetsPath = assets });
            AudioClip start = RaceSoundBank.Clip(RaceSoundBank.StartRace);
            Assert.Equal(800, start.samples);
            // A cue without a file must still be synthesised, so its length differs from the mark.
            Assert.NotEqual(800, RaceSoundBank.Clip(RaceSoundBank.CheckpointCue).samples);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its assets
            // folder is deleted.
            Directory.Delete(assets, recursive: true);
        }
    }

    [Fact]
    public void AnUnknownNameIsRefusedClearly()
    {
        using var host = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => RaceSoundBank.Clip("Kazoo"));
        Assert.Contains("Kazoo", error.Message);
    }

    /// A mono 16-bit 8 kHz WAV file.
    private static byte[] Wav(short[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of remaining header plus two
        // per sample, so 800 samples give 1636.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second: 8000 samples of one channel at 2 bytes each.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (short s in samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
