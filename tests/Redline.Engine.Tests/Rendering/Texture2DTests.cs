/*
 * Checks Texture2D's pixel addressing, its handling of coordinates outside the image, and which
 * changes raise its version.
 */
using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class Texture2DTests
{
    [Fact]
    public void PixelsAreAddressedFromTheBottomLeftAndWritesOutsideAreIgnored()
    {
        var texture = new Texture2D(4, 2);
        texture.SetPixel(3, 1, Color.red);
        texture.SetPixel(4, 0, Color.blue);
        texture.SetPixel(-1, 0, Color.blue);
        Assert.Equal(Color.red, texture.GetPixel(3, 1));
        // Pixels are stored row by row from the bottom: 1 * 4 + 3 = 7.
        Assert.Equal(Color.red, texture.GetPixels()[7]);
        // Had the write at (-1, 0) been clamped as reads are, this pixel would be blue.
        Assert.Equal(Color.clear, texture.GetPixel(0, 0));
        // Reads past the edge take the edge pixel.
        Assert.Equal(Color.red, texture.GetPixel(9, 5));
    }

    [Fact]
    public void ApplyAndSamplingChangesAskForAnUpload()
    {
        var texture = new Texture2D(2, 2);
        var before = texture.version;
        texture.SetPixel(0, 0, Color.white);
        Assert.Equal(before, texture.version);
        texture.Apply();
        texture.filterMode = FilterMode.Point;
        // Apply and the filter change count one each; SetPixel alone adds nothing.
        Assert.Equal(before + 2, texture.version);
    }
}
