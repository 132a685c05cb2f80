using System.Collections.Concurrent;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Game.Race;

namespace Redline.Game.Content.Sounds;

/// <summary>
/// The race's cues and music, synthesised once per run: countdown beeps, the start signal, checkpoint and
/// speed-trap cues, win and lose jingles and three driving loops. A file assets/sounds/NAME.wav (or .ogg with
/// the window backend) replaces the clip of that name.
/// </summary>
public static class RaceSoundBank
{
    public const string Countdown3 = "Countdown3", Countdown2 = "Countdown2", Countdown1 = "Countdown1", CountdownOther = "Countdown";
    public const string StartRace = "StartRace", CheckpointCue = "Checkpoint", SpeedTrapCue = "SpeedTrap", Win = "Win", Lose = "Lose";

    /// <summary>The music tracks: name, tempo, root note and the seed that picks chords and arpeggio.</summary>
    public static readonly (string name, float bpm, int root, int seed)[] MusicTracks =
    [
        ("Redline Drive", 132, 45, 1),
        ("Night Circuit", 124, 43, 4),
        ("Coastal Run", 140, 47, 7),
    ];

    /// <summary>How many times each track's four bars repeat, so a track lasts about half a minute.</summary>
    public const int MusicRepeats = 4;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Synthesised = new();

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new()
    {
        // The three numbers share a pitch and rise slightly in length; any other number is a lower beep.
        [Countdown3] = () => AudioSynth.Tone(Countdown3, 660, 0.22f, Waveform.Square, Envelope.Beep, 0.35f),
        [Countdown2] = () => AudioSynth.Tone(Countdown2, 660, 0.24f, Waveform.Square, Envelope.Beep, 0.35f),
        [Countdown1] = () => AudioSynth.Tone(Countdown1, 660, 0.26f, Waveform.Square, Envelope.Beep, 0.35f),
        [CountdownOther] = () => AudioSynth.Tone(CountdownOther, 520, 0.2f, Waveform.Square, Envelope.Beep, 0.3f),
        [StartRace] = () => AudioSynth.Tone(StartRace, 1320, 0.7f, Waveform.Square, Envelope.Pluck with { sustain = 0.7f }, 0.4f),
        [CheckpointCue] = () => AudioSynth.Jingle(CheckpointCue, [(84, 0.5f), (91, 1)], 480, Waveform.Triangle, 0.45f),
        [SpeedTrapCue] = () => AudioSynth.Sweep(SpeedTrapCue, 400, 2400, 0.35f, Waveform.Saw, Envelope.Hit with { sustain = 0.6f }, 0.3f),
        [Win] = () => AudioSynth.Jingle(Win, [(72, 0.5f), (76, 0.5f), (79, 0.5f), (84, 1), (-1, 0.25f), (79, 0.5f), (84, 2)], 150, Waveform.Square, 0.4f),
        [Lose] = () => AudioSynth.Jingle(Lose, [(67, 0.75f), (63, 0.75f), (60, 0.75f), (55, 2)], 110, Waveform.Triangle, 0.4f),
    };

    /// <summary>The clip of that name: a file under assets/sounds when there is one, else the synthesised sound.</summary>
    public static AudioClip Clip(string name)
    {
        if (Resources.Resolve("sounds/" + name, ".wav", ".ogg") is { } file && AudioClipLoader.Load(file) is { } replaced) return replaced;
        return Synthesised.GetOrAdd(name, static key => new Lazy<AudioClip>(Make(key))).Value;
    }

    private static Func<AudioClip> Make(string name)
    {
        if (Recipes.TryGetValue(name, out Func<AudioClip>? recipe)) return recipe;
        foreach (var track in MusicTracks)
        {
            if (track.name == name) return () => Repeat(MusicLoop.Create(track.name, track.bpm, track.root, track.seed), MusicRepeats);
        }
        throw new ArgumentException($"There is no race sound named \"{name}\".", nameof(name));
    }

    private static AudioClip Repeat(AudioClip loop, int times)
    {
        ReadOnlySpan<float> bars = loop.sampleData;
        var samples = new float[bars.Length * times];
        for (int k = 0; k < times; k++) bars.CopyTo(samples.AsSpan(k * bars.Length));
        return AudioClip.Create(loop.name, samples, loop.channels, loop.frequency);
    }

    /// <summary>Gives a race scene's sound manager its cues, jingles and music.</summary>
    public static void Apply(SoundManager sound)
    {
        DefaultSounds cues = sound.defaultSounds;
        cues.countdownSound_3 = Clip(Countdown3);
        cues.countdownSound_2 = Clip(Countdown2);
        cues.countdownSound_1 = Clip(Countdown1);
        cues.countdownSound = Clip(CountdownOther);
        cues.startRaceSound = Clip(StartRace);
        cues.checkpointSound = Clip(CheckpointCue);
        cues.speedTrapSound = Clip(SpeedTrapCue);
        sound.gameWin = Clip(Win);
        sound.gameLoose = Clip(Lose);
        sound.backgroundMusic.Clear();
        foreach (var track in MusicTracks) sound.backgroundMusic.Add(Clip(track.name));
    }
}
