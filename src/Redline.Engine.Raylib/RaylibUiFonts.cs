using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Redline.Engine.UI.Font;

namespace Redline.Engine.Raylib;

/// <summary>
/// Glyph atlases of the UI fonts at a few pixel sizes; text draws from the smallest atlas at least
/// as large as it, so small labels stay crisp and big numbers do not blur. Raylib rasterises only
/// the code points asked for: Latin, the Arabic letters and digits and their presentation forms,
/// and the punctuation and symbols our screens use. Atlases live as long as the window: closing it
/// releases the GL context and them with it.
/// </summary>
sealed class RaylibUiFonts
{
    static readonly int[] atlasSizes = [24, 48, 96];
    readonly Dictionary<(string path, int size), Font> atlases = new();

    static readonly int[] codepoints = BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var ranges = new (int from, int to)[]
        {
            (0x20, 0x7E), (0xA0, 0xFF), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC),
            (0x2190, 0x2193), (0x2022, 0x2022), (0x25B2, 0x25C4), (0x2713, 0x2714), (0x00D7, 0x00D7),
            (0x2605, 0x2606), (0x2699, 0x2699),
            (0x060C, 0x060C), (0x061B, 0x061F), (0x0621, 0x064A), (0x064B, 0x0652), (0x0660, 0x066C),
            (0x067E, 0x067E), (0x0686, 0x0686), (0x0698, 0x0698), (0x06A9, 0x06A9), (0x06AF, 0x06AF), (0x06CC, 0x06CC),
            (0xFB56, 0xFB59), (0xFB7A, 0xFB7D), (0xFB8A, 0xFB95), (0xFBFC, 0xFBFF), (0xFE70, 0xFEFC),
        };
        return ranges.SelectMany(r => Enumerable.Range(r.from, r.to - r.from + 1)).Distinct().ToArray();
    }

    static int AtlasSize(float pixelSize)
    {
        foreach (int size in atlasSizes)
            if (size >= pixelSize * 0.9f) return size;
        return atlasSizes[^1];
    }

    public Font For(EngineFont font, float pixelSize)
    {
        int size = AtlasSize(pixelSize);
        if (atlases.TryGetValue((font.path, size), out var atlas)) return atlas;
        atlas = Load(font, size);
        atlases[(font.path, size)] = atlas;
        return atlas;
    }

    // Apart from For, whose every call would otherwise allocate this lambda's closure.
    static Font Load(EngineFont font, int size)
    {
        // Only glyphs the file has: asking for missing ones fills the atlas with empty boxes.
        int[] present = codepoints.Where(c => font.metrics.HasGlyph(c)).ToArray();
        var atlas = LoadFontEx(font.path, size, present, present.Length);
        if (atlas.Texture.Id == 0)
        {
            Log.Warning($"Cannot load the UI font {font.path}; using raylib's built-in font");
            atlas = GetFontDefault();
        }
        else SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }
}
