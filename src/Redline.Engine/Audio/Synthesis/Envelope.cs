namespace Redline.Engine.Audio;

/// <summary>Attack, decay, sustain level and release of a note, in seconds; release ends the note.</summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.08f, 0.4f, 0.12f);
    public static readonly Envelope Beep = new(0.004f, 0.02f, 0.8f, 0.03f);
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.3f);
    public static readonly Envelope Hit = new(0.001f, 0.05f, 0.2f, 0.25f);
    /// <summary>Full level throughout: for loops, which must not fade at their ends.</summary>
    public static readonly Envelope Flat = new(0, 0, 1, 0);

    public float Gain(float t, float duration)
    {
        float releaseStart = duration - release;
        float level = t < attack ? t / attack
            : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay
            : sustain;
        if (release > 0 && t > releaseStart) level *= Math.Max(0, (duration - t) / release);
        return level;
    }
}
