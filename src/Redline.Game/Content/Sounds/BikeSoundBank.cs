using Redline.Engine.Audio;

namespace Redline.Game.Content.Sounds;

/// <summary>
/// The bikes' synthesised sounds, made once per run and shared by every bike: engine layers whose
/// pitch the bike sets from its revs, nitro hiss, tyre skids on tarmac and dirt, crashes and the gear click.
/// </summary>
public static class BikeSoundBank
{
    static readonly Lazy<AudioClip> _idle = new(() => AudioSynth.EngineLoop("BikeIdle", firingFrequency: 32f, volume: 0.45f, seed: 11));
    static readonly Lazy<AudioClip> _low = new(() => AudioSynth.EngineLoop("BikeLow", firingFrequency: 48f, volume: 0.5f, seed: 12));
    static readonly Lazy<AudioClip> _high = new(() => AudioSynth.EngineLoop("BikeHigh", firingFrequency: 88f, volume: 0.45f, seed: 13));
    static readonly Lazy<AudioClip> _racer = new(() => AudioSynth.EngineLoop("RacerEngine", firingFrequency: 70f, volume: 0.5f, seed: 14));
    static readonly Lazy<AudioClip> _nitro = new(() => AudioSynth.Noise("NitroHiss", 1f, Envelope.Flat, 0.4f, brightness: 0.7f, seed: 21));
    static readonly Lazy<AudioClip> _skid = new(() => AudioSynth.Noise("SkidTarmac", 1f, Envelope.Flat, 0.35f, brightness: 0.9f, seed: 22));
    static readonly Lazy<AudioClip> _dirt = new(() => AudioSynth.Noise("SkidDirt", 1f, Envelope.Flat, 0.35f, brightness: 0.2f, seed: 23));
    static readonly Lazy<AudioClip> _wheelie = new(() => AudioSynth.EngineLoop("WheelieRoar", firingFrequency: 110f, volume: 0.35f, seed: 15));
    static readonly Lazy<AudioClip> _gear = new(() => AudioSynth.Tone("GearClick", 180f, 0.06f, Waveform.Square, Envelope.Hit, 0.3f));
    static readonly Lazy<AudioClip[]> _crashes = new(() =>
    [
        AudioSynth.Noise("CrashThud", 0.45f, Envelope.Hit, 0.8f, brightness: 0.15f, seed: 31),
        AudioSynth.Noise("CrashScrape", 0.6f, Envelope.Hit, 0.6f, brightness: 0.6f, seed: 32),
        AudioSynth.Noise("CrashBang", 0.35f, Envelope.Hit, 0.9f, brightness: 0.35f, seed: 33),
    ]);

    public static AudioClip idle => _idle.Value;
    public static AudioClip low => _low.Value;
    public static AudioClip high => _high.Value;
    /// The single engine loop of a racer bike, pitched through its gear bands.
    public static AudioClip racerEngine => _racer.Value;
    public static AudioClip nitro => _nitro.Value;
    public static AudioClip skidTarmac => _skid.Value;
    public static AudioClip skidDirt => _dirt.Value;
    public static AudioClip wheelie => _wheelie.Value;
    public static AudioClip gearClick => _gear.Value;
    public static IReadOnlyList<AudioClip> crashes => _crashes.Value;
}
