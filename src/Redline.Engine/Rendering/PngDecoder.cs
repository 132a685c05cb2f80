/*
 * Turns the bytes of a PNG file into a texture. Decode checks the signature, walks the chunks to
 * collect the header, palette, transparency and compressed data, then inflates that data, undoes
 * the row filters in place and converts each pixel to a colour. The order matters: filters work on
 * inflated bytes, and pixels can be read only once their row is unfiltered. Decode reports
 * unreadable images by throwing, while Load wraps it for files, logs the expected failures and
 * returns null.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Redline.Engine.Rendering;

/// <summary>
/// Reads PNG images into textures: 8-bit greyscale, grey with alpha, RGB, RGBA and palette images, not
/// interlaced (what image tools write by default). Anything else is refused with a message, never guessed at.
/// </summary>
public static class PngDecoder
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The bytes are not a PNG image this decoder reads.</exception>
    public static Texture2D Decode(byte[] png, string name = "Texture2D")
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = -1;
        byte[] palette = [];
        byte[] transparency = [];
        using var compressed = new MemoryStream();
        // Each pass needs the 8 bytes of a chunk's length and type; a shorter tail ends the walk.
        for (int at = Signature.Length; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException($"chunk {type} runs past the end of the file");
            var data = png.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colorType = data[9];
                    if (data[8] != 8) throw new InvalidDataException($"bit depth {data[8]} is not read (8 only)");
                    if (data[12] != 0) throw new InvalidDataException("interlaced images are not read");
                    if (colorType is not (0 or 2 or 3 or 4 or 6)) throw new InvalidDataException($"colour type {colorType} is not a PNG colour type");
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    // Image data may be split over several IDAT chunks that form one zlib stream,
                    // so the pieces are joined before inflating.
                    compressed.Write(data);
                    break;
            }
            // Whatever follows the end chunk is ignored.
            if (type == "IEND") break;
            // The 12 is 4 bytes each for length, type and the checksum after the data.
            at += 12 + length;
        }
        // Also catches a file with no IHDR chunk, as both sizes then still hold 0.
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");
        // At 8 bits a channel this is also the number of bytes per pixel; a palette pixel is a
        // single index byte.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        // Each row has one extra byte for its filter: a 2 by 2 RGB image needs (2 * 3 + 1) * 2 =
        // 14 bytes.
        byte[] raw = Inflate(compressed, (width * channels + 1) * height);
        Unfilter(raw, width, height, channels);
        var texture = new Texture2D(width, height) { name = name };
        int stride = width * channels + 1;
        for (int y = 0; y < height; y++)
        {
            // The 1 steps over the row's filter byte.
            int row = y * stride + 1;
            for (int x = 0; x < width; x++)
            {
                int p = row + x * channels;
                // PNG rows run top down; the texture's row 0 is the bottom one.
                texture.SetPixel(x, height - 1 - y, Pixel(raw, p, colorType, palette, transparency));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The texture in a PNG file, or null (with the reason logged) when it cannot be read.</summary>
    public static Texture2D? Load(string path)
    {
        try
        {
            // Exceptions of other kinds than those caught below still reach the caller.
            return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not read the image {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A palette index picks three bytes, so index 2 reads bytes 6 to 8 and needs a palette of at
    /// least 9. Transparency holds one alpha per index and may be shorter than the palette; indices
    /// past its end are opaque. It is used for palette images alone.
    /// </summary>
    static Color32 Pixel(byte[] raw, int p, int colorType, byte[] palette, byte[] transparency) => colorType switch
    {
        0 => new Color32(raw[p], raw[p], raw[p], 255),
        4 => new Color32(raw[p], raw[p], raw[p], raw[p + 1]),
        2 => new Color32(raw[p], raw[p + 1], raw[p + 2], 255),
        6 => new Color32(raw[p], raw[p + 1], raw[p + 2], raw[p + 3]),
        _ => raw[p] * 3 + 2 < palette.Length
            ? new Color32(palette[raw[p] * 3], palette[raw[p] * 3 + 1], palette[raw[p] * 3 + 2], raw[p] < transparency.Length ? transparency[raw[p]] : (byte)255)
            : throw new InvalidDataException($"palette index {raw[p]} is outside the palette"),
    };

    static byte[] Inflate(MemoryStream compressed, int expected)
    {
        // Writing the chunks left the position at the end, so it is rewound for reading.
        compressed.Position = 0;
        var raw = new byte[expected];
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        int read = 0;
        while (read < expected)
        {
            // A single read may return fewer bytes than asked for, hence the loop; 0 means the
            // stream ended before the image was complete.
            int n = zlib.Read(raw, read, expected - read);
            if (n == 0) throw new InvalidDataException("the image data ends early");
            read += n;
        }
        return raw;
    }

    /// <summary>Undoes each row's filter in place; the byte before each row names its filter.</summary>
    static void Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels + 1;
        // Rows go top down and bytes left to right, so the left, upper and upper-left neighbours
        // are already restored when a byte needs them.
        for (int y = 0; y < height; y++)
        {
            int row = y * stride;
            int filter = raw[row];
            for (int i = 1; i < stride; i++)
            {
                // Neighbours are the same channel one pixel away, and those outside the image
                // count as 0. In RGB, byte 4 looks back at byte 1, while bytes 1 to 3 have no left
                // neighbour.
                int left = i > channels ? raw[row + i - channels] : 0;
                int up = y > 0 ? raw[row - stride + i] : 0;
                int upLeft = y > 0 && i > channels ? raw[row - stride + i - channels] : 0;
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 becomes
                // 44.
                raw[row + i] = (byte)(raw[row + i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row filter {filter} is not a PNG filter"),
                });
            }
        }
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
