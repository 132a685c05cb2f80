/*
 * Converts between WAVE bytes and AudioClip. Decode walks the chunks after the 12-byte header,
 * remembers the format chunk, and returns at the first data chunk, whose bytes Samples turns into
 * floats; the format must therefore come first. Input it cannot use ends in an
 * InvalidDataException carrying the clip's name. Encode goes the other way and writes 16-bit PCM
 * only, whatever the clip was decoded from.
 */
using System.Buffers.Binary;
using System.Text;

namespace Redline.Engine.Audio;

/// <summary>RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float.</summary>
public static class WavDecoder
{
    const int FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    public static AudioClip Decode(byte[] file, string name)
    {
        // The length test comes first because Tag reads four bytes at its offset. The size field
        // at offset 4 is not checked.
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE")
            throw new InvalidDataException($"{name}: not a WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        for (int chunk = 12; chunk + 8 <= file.Length;)
        {
            string id = Tag(file, chunk);
            // A declared size larger than the rest of the file is cut to what is there, so a
            // truncated file still yields its remaining samples.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(chunk + 4)), (uint)(file.Length - chunk - 8));
            var body = file.AsSpan(chunk + 8, size);
            if (id == "fmt " && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible format keeps its actual sample code in the first two bytes of the
                // sub-format field at offset 24, hence the 26-byte minimum.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException($"{name}: data before format.");
                return AudioClip.Create(name, Samples(body, format, bits, name), channels, rate);
            }
            // Chunks are padded to an even length that the size omits: a size of 5 advances 8 + 5
            // + 1 = 14 bytes. Unknown chunks are skipped this way too.
            chunk += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no audio data.");
    }

    static float[] Samples(ReadOnlySpan<byte> body, int format, int bits, string name)
    {
        // Fewer than 8 bits gives 0 bytes, which is rejected before it can divide the length.
        int bytes = bits / 8;
        if (bytes == 0 || !(format == FormatPcm || (format == FormatFloat && bits == 32)))
            throw new InvalidDataException($"{name}: unsupported sample format {format} with {bits} bits.");
        // Counts samples across all channels, still interleaved; leftover bytes short of a sample
        // are dropped.
        var result = new float[body.Length / bytes];
        for (int i = 0; i < result.Length; i++)
        {
            var s = body.Slice(i * bytes, bytes);
            // Integers are divided by half their range, giving -1 up to just under 1. 8-bit
            // samples are unsigned with 128 as silence. 24-bit ones are built in the top three
            // bytes and shifted back down to extend the sign, so FF FF FF becomes -1 before
            // scaling.
            result[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
                (_, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => throw new InvalidDataException($"{name}: unsupported {bits}-bit samples."),
            };
        }
        return result;
    }

    /// <summary>16-bit PCM WAVE bytes of a clip; used to hand clips over and to save synthesised sounds.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        // The 44 bytes are the 12-byte file header, the 24-byte format chunk and the 8-byte data
        // header.
        var file = new byte[44 + pcm.Length * 2];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // Leaves out the tag and this field itself: 100 samples make a 244-byte file, so 236 goes
        // here and 200 in the data size.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(file.Length - 8));
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.frequency);
        // Bytes per second, at two bytes per sample: 44100 Hz mono gives 88200.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.frequency * clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)(pcm.Length * 2));
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], pcm[i]);
        return file;
    }

    /// <summary>
    /// Callers must ensure four bytes remain at offset. Bytes outside ASCII decode to question
    /// marks, so they simply fail to match.
    /// </summary>
    static string Tag(byte[] file, int offset) => Encoding.ASCII.GetString(file, offset, 4);
}
