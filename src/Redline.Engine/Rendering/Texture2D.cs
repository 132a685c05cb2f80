namespace Redline.Engine.Rendering;

/// <summary>
/// CPU-side RGBA image; row 0 is the bottom row. Pixel writes take effect on the GPU at <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly int _width;
    readonly int _height;
    readonly Color32[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
        _pixels = new Color32[width * height];
        name = "Texture2D";
    }

    public override int width => _width;
    public override int height => _height;

    /// <summary>The pixel store itself, bottom row first, for the backend's upload.</summary>
    internal Color32[] pixelData => _pixels;

    /// <summary>Reads outside the image return the nearest edge pixel.</summary>
    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>Writes outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && x < _width && y >= 0 && y < _height) _pixels[y * _width + x] = color;
    }

    public Color[] GetPixels() => Array.ConvertAll(_pixels, p => (Color)p);

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        CheckLength(colors.Length);
        for (var i = 0; i < _pixels.Length; i++) _pixels[i] = colors[i];
    }

    public void SetPixels32(Color32[] colors)
    {
        CheckLength(colors.Length);
        colors.CopyTo(_pixels, 0);
    }

    public void Apply() => version++;

    /// <summary>A texture of one colour, for materials that need a texture but have none.</summary>
    public static Texture2D Filled(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        Array.Fill(texture._pixels, (Color32)color);
        texture.Apply();
        return texture;
    }

    void CheckLength(int length)
    {
        if (length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {_width}x{_height}, got {length}.");
    }
}
