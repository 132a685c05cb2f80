namespace Redline.Engine.UI;

/// <summary>A UI font: its file (which the backend rasterises) and the metrics text layout measures with.</summary>
public sealed class Font
{
    public const string DefaultPath = "fonts/DejaVuSans.ttf";
    static readonly Lock loadLock = new();
    static readonly Dictionary<string, Font> loaded = new();

    public string name { get; }
    /// <summary>Absolute path of the TTF file.</summary>
    public string path { get; }
    public TrueTypeFont metrics { get; }

    Font(string path)
    {
        this.path = path;
        name = Path.GetFileNameWithoutExtension(path);
        metrics = TrueTypeFont.Load(path);
    }

    /// <summary>Loads (once per process: fonts are immutable and shared by every runtime) a TTF file.</summary>
    public static Font Load(string path)
    {
        string full = Path.GetFullPath(path);
        lock (loadLock)
        {
            if (!loaded.TryGetValue(full, out var font)) loaded[full] = font = new Font(full);
            return font;
        }
    }

    /// <summary>The shipped Latin and Arabic font from the assets folder.</summary>
    public static Font defaultFont
    {
        get
        {
            // Asked for by every label every frame: remember the answer per assets folder.
            string? root = EngineRuntime.Current.resources.root;
            var cached = lastDefault;
            if (cached.font != null && cached.root == root) return cached.font;
            var font = Load(EngineRuntime.Current.resources.Resolve(DefaultPath, [""]) ?? throw new FileNotFoundException($"The UI font {DefaultPath} is missing from the assets folder"));
            lastDefault = (root, font);
            return font;
        }
    }

    // Per thread, as runtimes are: parallel runtimes with other assets folders must not evict each other's answer.
    [ThreadStatic] static (string? root, Font? font) lastDefault;

    /// <summary>
    /// Ems per unit of font size. A size is the height from the lowest descender to the highest ascender, as the
    /// rasteriser draws glyphs; measuring in ems of the size instead would lay text out wider than it is drawn.
    /// </summary>
    float emsPerSize => 1f / (metrics.ascender - metrics.descender);

    public float Advance(char c, float size) => metrics.Advance(c) * emsPerSize * size;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        foreach (char c in text) width += metrics.Advance(c);
        return width * emsPerSize * size;
    }

    public float LineHeight(float size) => metrics.lineHeight * emsPerSize * size;

    /// <summary>From the top of a line to its baseline.</summary>
    public float Ascent(float size) => metrics.ascender * emsPerSize * size;
}
