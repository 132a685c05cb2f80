namespace Redline.Engine.Audio;

/// <summary>PCM sound held as interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    float[] data;

    public string name { get; set; }
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Length in sample frames (one frame holds a sample per channel).</summary>
    public int samples { get; }
    public float length => samples / (float)frequency;
    /// <summary>Bumped by every <see cref="SetData"/> so a backend knows to upload the samples again.</summary>
    public int version { get; private set; }

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
        data = new float[lengthSamples * channels];
    }

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, lengthSamples, channels, frequency);

    public static AudioClip Create(string name, float[] interleaved, int channels, int frequency)
    {
        var clip = new AudioClip(name, interleaved.Length / channels, channels, frequency);
        clip.SetData(interleaved, 0);
        return clip;
    }

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>; what does not fit is dropped.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        int start = offsetSamples * channels;
        if (start < 0 || start > data.Length) return false;
        Array.Copy(source, 0, data, start, Math.Min(source.Length, data.Length - start));
        version++;
        return true;
    }

    public bool GetData(float[] destination, int offsetSamples)
    {
        int start = offsetSamples * channels;
        if (start < 0 || start > data.Length) return false;
        Array.Copy(data, start, destination, 0, Math.Min(destination.Length, data.Length - start));
        return true;
    }

    /// <summary>The samples themselves, for backends and decoders; not a copy.</summary>
    public ReadOnlySpan<float> sampleData => data;

    /// <summary>16-bit PCM of the whole clip, interleaved, as audio devices want it.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
