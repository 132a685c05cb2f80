using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Framework;
using Redline.Game.Race;

namespace Redline.Game.Content.Screens;

/// <summary>The menus' sounds, made once per run: the button click, a purchase chime, the reward fanfare and a calm garage loop.</summary>
public static class GarageSounds
{
    private sealed class Clips
    {
        public readonly AudioClip click = AudioSynth.Tone("Button", 1180, 0.05f, Waveform.Triangle, Envelope.Beep, 0.35f);
        public readonly AudioClip purchase = AudioSynth.Jingle("Purchase", [(79, 0.25f), (84, 0.5f)], 220, Waveform.Triangle, 0.35f);
        public readonly AudioClip reward = AudioSynth.Jingle("Reward", [(72, 0.25f), (76, 0.25f), (79, 0.25f), (84, 1)], 200, Waveform.Square, 0.3f);
        public readonly AudioClip music = MusicLoop.Create("Garage Music", bpm: 96, rootNote: 40, seed: 11, volume: 0.35f);
    }

    private static Clips clips => RunScoped<Clips>.GetOrCreate(static () => new Clips());

    public static AudioClip reward => clips.reward;

    public static AudioClip click => clips.click;

    /// <summary>A scene's sound manager with the menus' named sounds ("Button", "Purchase", "Reward") and music.</summary>
    public static SoundManager Manager()
    {
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        manager.additionalGameSounds =
        [
            new AdditionalGameSounds { soundName = MenuButtonSound, sound = clips.click },
            new AdditionalGameSounds { soundName = "Purchase", sound = clips.purchase },
            new AdditionalGameSounds { soundName = "Reward", sound = clips.reward },
        ];
        manager.backgroundMusic = [clips.music];
        manager.musicVolume = 0.2f;
        return manager;
    }

    public const string MenuButtonSound = "Button";
}
