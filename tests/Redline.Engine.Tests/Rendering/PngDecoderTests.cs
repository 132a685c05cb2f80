/*
 * PNG decoding is tested by a round trip: Encode builds a small RGBA file in memory, using Chunk
 * for its framing, and the decoder must give back the same pixels. Encode cycles through the five
 * row filters, so a picture of five or more rows exercises them all. Other tests feed in broken
 * bytes and load a picture by path through a host pointed at a temporary assets folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public class PngDecoderTests
{
    /// <summary>A PNG of RGBA rows, each row filtered with the next of the five filters in turn.</summary>
    static byte[] Encode(Color32[,] pixels)
    {
        int height = pixels.GetLength(0), width = pixels.GetLength(1), stride = width * 4;
        // Each row is preceded by one byte naming its filter, hence stride + 1.
        var raw = new byte[height * (stride + 1)];
        byte[] Row(int y)
        {
            var row = new byte[stride];
            for (int x = 0; x < width; x++)
            {
                var p = pixels[y, x];
                row[x * 4] = p.r; row[x * 4 + 1] = p.g; row[x * 4 + 2] = p.b; row[x * 4 + 3] = p.a;
            }
            return row;
        }
        for (int y = 0; y < height; y++)
        {
            int filter = y % 5;
            // Filters predict from unfiltered bytes, so the row above is rebuilt from the pixels;
            // above the top row it counts as zeros.
            byte[] row = Row(y), up = y > 0 ? Row(y - 1) : new byte[stride];
            raw[y * (stride + 1)] = (byte)filter;
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left neighbours, four bytes back because a pixel is four
                // bytes; outside the picture they are 0.
                int a = i >= 4 ? row[i - 4] : 0, b = up[i], c = i >= 4 ? up[i - 4] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                // Ties in filter 4 go to a, then b, then c. With a = 10, b = 20, c = 15, p is 15
                // and c wins at distance 0.
                int predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c, _ => 0 };
                // The cast wraps modulo 256: 5 - 10 is stored as 251, and adding 10 back gives 5
                // again.
                raw[y * (stride + 1) + 1 + i] = (byte)(row[i] - predictor);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6, RGBA; the remaining header bytes stay 0,
        // which means no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        using (var data = new MemoryStream())
        {
            // The compressor must be closed before ToArray, or its last bytes would still be
            // unwritten.
            using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
            Chunk(png, "IDAT", data.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(Encoding.ASCII.GetBytes(type));
        png.Write(data);
        // The decoder does not check chunk checksums; any four bytes stand in.
        png.Write(new byte[4]);
    }

    [Fact]
    public void EveryRowFilterDecodesToTheSamePixelsWithTheTopRowAtTheTop()
    {
        using var host = new HeadlessHost();
        var pixels = new Color32[6, 3];
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 3; x++)
                pixels[y, x] = new Color32((byte)(40 * x + 7 * y), (byte)(200 - 30 * y), (byte)(13 * x * y), (byte)(255 - 20 * x));
        var texture = PngDecoder.Decode(Encode(pixels));
        Assert.Equal((3, 6), (texture.width, texture.height));
        // GetPixels32 starts at the bottom row, so picture row 0 is found at indices 15 to 17.
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal(pixels[y, x], texture.GetPixels32()[(5 - y) * 3 + x]);
    }

    /// <summary>
    /// The first input is shorter than the signature; the second has a valid signature but a header
    /// chunk claiming 99 bytes that never come.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 99, 0x49, 0x48, 0x44, 0x52 })]
    public void BrokenFilesAreRefused(byte[] bytes) => Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(bytes));

    [Fact]
    public void PicturesLoadByPathFromTheAssetsFolder()
    {
        string root = Path.Combine(Path.GetTempPath(), "redline-png-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Icons"));
        try
        {
            File.WriteAllBytes(Path.Combine(root, "Icons", "dot.png"), Encode(new Color32[1, 1] { { new Color32(10, 20, 30, 255) } }));
            // Declared inside the try, the host is disposed before the finally block deletes its
            // folder.
            using var host = new HeadlessHost(new EngineOptions { assetsPath = root, launchMode = "test", consoleLog = false });
            var dot = Resources.Load<Texture2D>("Icons/dot");
            Assert.Equal(new Color32(10, 20, 30, 255), dot!.GetPixels32()[0]);
            Assert.Equal("dot", dot.name);
            Assert.Null(Resources.Load<Texture2D>("Icons/missing"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
