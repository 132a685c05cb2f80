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

    /// <summary>A white disc fading to transparent at its rim, for particles; higher <paramref name="falloff"/> gives a softer, smaller core.</summary>
    public static Texture2D SoftDisc(int size, float falloff = 2f)
    {
        var texture = new Texture2D(size, size) { name = "Soft Disc", wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            var edge = Mathf.Clamp01(1f - Mathf.Sqrt(dx * dx + dy * dy));
            texture._pixels[y * size + x] = new Color(1f, 1f, 1f, Mathf.Pow(edge, falloff));
        }
        texture.Apply();
        return texture;
    }

    void CheckLength(int length)
    {
        if (length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {_width}x{_height}, got {length}.");
    }
}
