/*
 * Checks that WAV bytes decode to the right format and sample values, and that input which can't
 * be decoded is refused. The decoder is fed its own encoder's output, hand-built headers from
 * MakeWave, and foreign bytes, for which it throws. The loader works on real files in a temporary
 * folder and instead returns null and logs a warning.
 */
using Redline.Engine.Audio;

namespace Redline.Engine.Tests.Audio;

public class ClipDecodingTests
{
    [Fact]
    public void WaveRoundTripKeepsFormatAndSamples()
    {
        var clip = AudioClip.Create("beep", [0f, 0.5f, -0.5f, 1f, -1f, 0.25f], 2, 22050);
        var decoded = WavDecoder.Decode(WavDecoder.Encode(clip), "beep");
        // The samples property counts frames per channel: six values over two channels make 3.
        Assert.Equal((2, 22050, 3), (decoded.channels, decoded.frequency, decoded.samples));
        var samples = decoded.sampleData.ToArray();
        for (int i = 0; i < samples.Length; i++) Assert.Equal(clip.sampleData[i], samples[i], 3);
    }

    /// <summary>
    /// 8-bit samples are unsigned around 0x80, so 0xFF gives 127 / 128 = 0.992 and 0x00 gives -1.
    /// 24-bit samples are signed and little-endian, so 00 00 40 is 0x400000 / 0x800000 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0x80, 0xFF, 0x00 }, new[] { 0f, 0.992f, -1f })]
    [InlineData(24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, new[] { 0.5f, -0.5f })]
    public void IntegerSampleWidthsDecodeToUnitRange(int bits, byte[] body, float[] expected)
    {
        var decoded = WavDecoder.Decode(MakeWave(bits, body), "x").sampleData.ToArray();
        Assert.Equal(expected.Length, decoded.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], decoded[i], 2);
    }

    [Fact]
    public void NonWaveDataIsRejected() =>
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("OggS0000000000000000"u8.ToArray(), "music.ogg"));

    [Fact]
    public void LoaderReadsWaveFilesAndReportsFormatsItCannotDecode()
    {
        using var host = new Redline.Engine.Host.HeadlessHost();
        string folder = Path.Combine(Path.GetTempPath(), "redline-clips-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string wave = Path.Combine(folder, "horn.wav"), ogg = Path.Combine(folder, "music.ogg");
            File.WriteAllBytes(wave, WavDecoder.Encode(AudioSynth.Tone("horn", 440, 0.1f, Waveform.Saw, Envelope.Beep)));
            File.WriteAllBytes(ogg, "OggS"u8.ToArray());
            Assert.Equal(("horn", 0.1f), (AudioClipLoader.Load(wave)!.name, MathF.Round(AudioClipLoader.Load(wave)!.length, 2)));
            Assert.Null(AudioClipLoader.Load(ogg));
            Assert.Null(AudioClipLoader.Load(Path.Combine(folder, "missing.wav")));
            // One warning is for the Ogg file and one for the missing file; the two loads of the
            // wave file add none.
            Assert.Equal(2, host.log.entries.Count(e => e.level == LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a mono 8000 Hz PCM file around the body. The RIFF size is 36 plus the body: 4 bytes
    /// for WAVE, 24 for the format chunk and 8 for the data chunk's header.
    /// </summary>
    static byte[] MakeWave(int bits, byte[] body)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + body.Length); w.Write("WAVEfmt "u8); w.Write(16);
        w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(8000 * bits / 8); w.Write((short)(bits / 8)); w.Write((short)bits);
        w.Write("data"u8); w.Write(body.Length); w.Write(body);
        return stream.ToArray();
    }
}
