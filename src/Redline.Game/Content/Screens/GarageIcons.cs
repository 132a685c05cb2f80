/*
 * Draws the menu pictures in code by calling a shade function at every pixel centre. Shapes are
 * distances, negative inside: Circle and Box measure them, Math.Min joins two shapes, Math.Max
 * keeps their overlap, and a negated distance cuts a shape out. Inside turns a distance into
 * coverage and Over blends a colour on by it, so later layers cover earlier ones. The first
 * request for any picture draws the whole set, which then stays in one run-scoped object.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The menus' small pictures, drawn once per run: reward icons (coins, a bike, no ads, a trophy), the
/// riders' avatars (helmets in six liveries) and the language flags. Shapes are smoothed at their edges.
/// </summary>
public static class GarageIcons
{
    /// <summary>
    /// The default for both Draw and Inside. A picture drawn at another size must pass that size to
    /// Inside as well, or its edges are no longer one pixel soft.
    /// </summary>
    const int Size = 96;

    /// <summary>
    /// One avatar is drawn per entry, in this order, so adding a colour adds an avatar.
    /// </summary>
    static readonly Color[] Liveries =
    [
        new(0.90f, 0.18f, 0.13f), new(0.16f, 0.45f, 0.92f), new(0.98f, 0.78f, 0.12f),
        new(0.25f, 0.78f, 0.42f), new(0.62f, 0.30f, 0.88f), new(0.95f, 0.95f, 0.97f),
    ];

    /// <summary>
    /// The field initialisers draw everything when the object is created: seven single pictures and
    /// six avatars, each of 96 * 96 = 9216 pixels.
    /// </summary>
    private sealed class Icons
    {
        public readonly Texture2D coins = Draw("Coins", (x, y) => Coin(x, y));
        public readonly Texture2D bike = Draw("Bike", (x, y) => BikeShape(x, y));
        public readonly Texture2D noAds = Draw("No Ads", (x, y) => NoAdsShape(x, y));
        public readonly Texture2D trophy = Draw("Trophy", (x, y) => TrophyShape(x, y));
        public readonly Texture2D padlock = Draw("Padlock", (x, y) => PadlockShape(x, y));
        public readonly Texture2D[] avatars = Liveries.Select((c, i) => Draw("Avatar " + (i + 1), (x, y) => Helmet(x, y, c))).ToArray();
        public readonly Texture2D english = Draw("English", (x, y) => EnglishFlag(x, y));
        public readonly Texture2D arabic = Draw("Arabic", (x, y) => ArabicFlag(x, y));
    }

    private static Icons icons => RunScoped<Icons>.GetOrCreate(static () => new Icons());

    public static Texture2D coins => icons.coins;
    public static Texture2D bike => icons.bike;
    public static Texture2D noAds => icons.noAds;
    public static Texture2D trophy => icons.trophy;
    public static Texture2D padlock => icons.padlock;
    /// <summary>
    /// Hands out the cached array itself, so callers must not replace its entries.
    /// </summary>
    public static Texture2D[] avatars => icons.avatars;
    public static Texture2D englishFlag => icons.english;
    public static Texture2D arabicFlag => icons.arabic;

    /// <summary>A picture from a shader-like function of the pixel centre in -1..1 (y up).</summary>
    internal static Texture2D Draw(string name, Func<float, float, Color> shade, int size = Size)
    {
        var texture = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[size * size];
        // Row 0 has the lowest y. At size 96 the centres run from 0.5 / 96 * 2 - 1 = -0.99 to
        // 0.99, so -1 and 1 are the outer edges of the picture.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = shade((x + 0.5f) / size * 2 - 1, (y + 0.5f) / size * 2 - 1);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Coverage of a shape whose signed distance (negative inside) is <paramref name="d"/>, one pixel soft.</summary>
    internal static float Inside(float d, int size = Size) => Math.Clamp(0.5f - d * size / 2, 0, 1);

    /// <summary>
    /// Math.Abs of this less w gives a ring reaching w to either side of the radius: radius 0.22
    /// with 0.07 covers 0.15 to 0.29.
    /// </summary>
    internal static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// hx and hy are half sizes. Past a corner the larger overshoot counts, not the diagonal: 0.3
    /// and 0.4 give 0.4, not 0.5, which keeps corners square.
    /// </summary>
    internal static float Box(float x, float y, float cx, float cy, float hx, float hy) => Math.Max(Math.Abs(x - cx) - hx, Math.Abs(y - cy) - hy);

    /// <summary>
    /// Alpha aims at the higher of the two, so layers on an opaque base stay opaque, while an edge
    /// over None fades out: coverage 0.5 gives alpha 0.5.
    /// </summary>
    internal static Color Over(Color under, Color over, float coverage) =>
        coverage <= 0 ? under : Color.Lerp(under, new Color(over.r, over.g, over.b, Math.Max(under.a, over.a)), coverage);

    internal static readonly Color None = new(1, 1, 1, 0);

    static Color Coin(float x, float y)
    {
        var gold = new Color(1f, 0.78f, 0.2f);
        var dark = new Color(0.78f, 0.52f, 0.08f);
        Color c = Over(None, dark, Inside(Circle(x, y, 0, 0, 0.88f)));
        c = Over(c, gold, Inside(Circle(x, y, 0, 0, 0.74f)));
        // A dollar sign: an S of two arcs and a bar through it.
        float s = Math.Min(Math.Abs(Circle(x, y, 0, 0.2f, 0.22f)) - 0.07f, Math.Abs(Circle(x, y, 0, -0.2f, 0.22f)) - 0.07f);
        // The value 1 is far outside, which opens the upper ring at its top right and the lower at
        // its bottom left; whole, they would read as an 8.
        if ((y > 0.2f && x > 0.12f) || (y < -0.2f && x < -0.12f)) s = 1;
        c = Over(c, dark, Inside(Math.Min(s, Box(x, y, 0, 0, 0.05f, 0.6f))));
        return c;
    }

    static Color BikeShape(float x, float y)
    {
        var red = new Color(0.9f, 0.18f, 0.13f);
        var white = new Color(0.95f, 0.96f, 0.98f);
        Color c = Over(None, red, Inside(Circle(x, y, 0, 0, 0.92f)));
        // Wheels and frame are joined into one distance and blended once.
        float wheels = Math.Min(Math.Abs(Circle(x, y, -0.42f, -0.22f, 0.25f)) - 0.06f, Math.Abs(Circle(x, y, 0.42f, -0.22f, 0.25f)) - 0.06f);
        float frame = Math.Min(Box(x, y, 0, 0.05f, 0.32f, 0.08f), Box(x, y, 0.16f, 0.22f, 0.14f, 0.07f));
        return Over(c, white, Inside(Math.Min(wheels, frame)));
    }

    static Color NoAdsShape(float x, float y)
    {
        var blue = new Color(0.16f, 0.45f, 0.92f);
        var white = new Color(0.95f, 0.96f, 0.98f);
        Color c = Over(None, blue, Inside(Circle(x, y, 0, 0, 0.92f)));
        float ring = Math.Abs(Circle(x, y, 0, 0, 0.6f)) - 0.09f;
        // Distance from the line x + y = 0, with 0.7071 (1 / √2) making it a true length; the bar
        // falls from top left to bottom right. The next check ends it at radius 0.6, the middle of
        // the ring.
        float slash = Math.Abs((x + y) * 0.7071f) - 0.09f;
        if (Circle(x, y, 0, 0, 0.6f) > 0) slash = 1;
        return Over(c, white, Inside(Math.Min(ring, slash)));
    }

    static Color TrophyShape(float x, float y)
    {
        var gold = new Color(1f, 0.8f, 0.22f);
        // A circle cut flat at y = 0.55 for the rim. Its lowest point, -0.25, overlaps the stem,
        // which reaches up to -0.15.
        float cup = Math.Max(Circle(x, y, 0, 0.25f, 0.5f), y - 0.55f);
        float stem = Math.Min(Box(x, y, 0, -0.35f, 0.08f, 0.2f), Box(x, y, 0, -0.62f, 0.32f, 0.08f));
        float handles = Math.Min(Math.Abs(Circle(x, y, -0.48f, 0.32f, 0.18f)) - 0.05f, Math.Abs(Circle(x, y, 0.48f, 0.32f, 0.18f)) - 0.05f);
        return Over(None, gold, Inside(Math.Min(Math.Min(cup, stem), handles)));
    }

    static Color PadlockShape(float x, float y)
    {
        var gold = new Color(1f, 0.8f, 0.22f);
        float body = Box(x, y, 0, -0.25f, 0.55f, 0.42f);
        // Only the part of the ring above y = 0.15 is kept, just below the body's top at 0.17, so
        // no gap shows.
        float shackle = Math.Max(Math.Abs(Circle(x, y, 0, 0.2f, 0.36f)) - 0.1f, 0.15f - y);
        float keyhole = Math.Min(Circle(x, y, 0, -0.18f, 0.12f), Box(x, y, 0, -0.36f, 0.05f, 0.14f));
        // The negated keyhole is cut out and left transparent.
        return Over(None, gold, Inside(Math.Max(Math.Min(body, shackle), -keyhole)));
    }

    static Color Helmet(float x, float y, Color livery)
    {
        var background = new Color(0.17f, 0.18f, 0.23f);
        var visor = new Color(0.08f, 0.09f, 0.12f);
        Color c = Over(None, background, Inside(Circle(x, y, 0, 0, 0.98f)));
        float shell = Math.Max(Circle(x, y, 0, 0.05f, 0.62f), -0.55f - y);
        c = Over(c, livery, Inside(shell));
        // The box is limited to the shell, so the visor ends at the helmet's outline.
        c = Over(c, visor, Inside(Math.Max(Box(x, y, 0.12f, 0.02f, 0.42f, 0.16f), shell)));
        float stripe = Math.Max(Box(x, y, -0.05f, 0.3f, 0.09f, 0.4f), shell);
        // Drawn last, so the lightened stripe runs across the visor.
        return Over(c, Color.Lerp(livery, Color.white, 0.55f), Inside(stripe));
    }

    static Color EnglishFlag(float x, float y)
    {
        var navy = new Color(0.1f, 0.17f, 0.45f);
        var red = new Color(0.8f, 0.13f, 0.17f);
        Color c = Over(None, navy, Inside(Box(x, y, 0, 0, 0.95f, 0.62f)));
        float field = Box(x, y, 0, 0, 0.95f, 0.62f);
        // The white cross has a half width of 0.16 and the red one on top 0.08, leaving a white
        // border of 0.08.
        c = Over(c, Color.white, Inside(Math.Max(Math.Min(Box(x, y, 0, 0, 0.95f, 0.16f), Box(x, y, 0, 0, 0.16f, 0.62f)), field)));
        return Over(c, red, Inside(Math.Max(Math.Min(Box(x, y, 0, 0, 0.95f, 0.08f), Box(x, y, 0, 0, 0.08f, 0.62f)), field)));
    }

    static Color ArabicFlag(float x, float y)
    {
        var green = new Color(0.0f, 0.45f, 0.25f);
        Color c = Over(None, green, Inside(Box(x, y, 0, 0, 0.95f, 0.62f)));
        // A circle with a second one, shifted up and to the right, taken out of it.
        float crescent = Math.Max(Circle(x, y, 0, 0.05f, 0.32f), -Circle(x, y, 0.12f, 0.12f, 0.28f));
        return Over(c, Color.white, Inside(crescent));
    }
}
