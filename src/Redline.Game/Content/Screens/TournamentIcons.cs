using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;
using static Redline.Game.Content.Screens.GarageIcons;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The tournaments' pictures, drawn once per run: the computer riders' helmets (liveries and patterns of their
/// own, so they never pass for the player's) and a trophy per catalogue tier, from bronze to platinum.
/// </summary>
public static class TournamentIcons
{
    const int TrophySize = 128;

    static readonly Color[] RiderLiveries =
    [
        new(0.10f, 0.70f, 0.68f), new(1f, 0.52f, 0.10f), new(0.92f, 0.32f, 0.62f), new(0.58f, 0.82f, 0.18f),
        new(0.20f, 0.26f, 0.62f), new(0.30f, 0.31f, 0.34f), new(0.70f, 0.08f, 0.16f), new(0.30f, 0.80f, 0.98f),
        new(0.55f, 0.52f, 0.25f), new(0.45f, 0.22f, 0.72f),
    ];

    /// <summary>Trophy metals: bronze, silver, gold, platinum.</summary>
    public static readonly Color[] Metals =
    [
        new(0.80f, 0.50f, 0.26f), new(0.80f, 0.83f, 0.88f), new(1f, 0.78f, 0.20f), new(0.86f, 0.93f, 0.98f),
    ];

    private sealed class Pictures
    {
        public readonly Texture2D[] riders = RiderLiveries
            .Select((livery, i) => Draw("Rider " + (i + 1), (x, y) => Rider(x, y, livery, i % 4))).ToArray();
        public readonly Texture2D[] trophies = Metals
            .Select((metal, tier) => Draw("Trophy " + (tier + 1), (x, y) => Trophy(x, y, metal, tier), TrophySize)).ToArray();
    }

    private static Pictures pictures => RunScoped<Pictures>.GetOrCreate(static () => new Pictures());

    public static Texture2D[] riders => pictures.riders;

    /// <summary>One per tier, cheapest first.</summary>
    public static Texture2D[] trophies => pictures.trophies;

    /// <summary>A helmet seen from the side on a dark disc; patterns: a centre stripe, twin stripes, a band, a diamond.</summary>
    static Color Rider(float x, float y, Color livery, int pattern)
    {
        var disc = Color.Lerp(new Color(0.12f, 0.13f, 0.17f), livery, 0.18f);
        var trim = Color.Lerp(livery, Color.white, 0.6f);
        var visor = new Color(0.07f, 0.08f, 0.11f);
        Color c = Over(None, disc, Inside(Circle(x, y, 0, 0, 0.98f)));
        float shell = Math.Max(Circle(x, y, -0.04f, 0.06f, 0.64f), -0.56f - y);
        c = Over(c, livery, Inside(shell));
        float mark = pattern switch
        {
            0 => Box(x, y, -0.08f, 0.32f, 0.08f, 0.42f),
            1 => Math.Min(Box(x, y, -0.22f, 0.3f, 0.05f, 0.42f), Box(x, y, 0.02f, 0.3f, 0.05f, 0.42f)),
            2 => Box(x, y, 0, -0.42f, 0.7f, 0.08f),
            _ => (Math.Abs(x + 0.3f) + Math.Abs(y - 0.28f)) * 0.7071f - 0.13f,
        };
        c = Over(c, trim, Inside(Math.Max(mark, shell)));
        float shield = Math.Max(Box(x, y, 0.16f, 0.02f, 0.42f, 0.17f), shell);
        c = Over(c, visor, Inside(shield));
        // A glint across the visor.
        return Over(c, new Color(1, 1, 1, 0.55f), 0.55f * Inside(Math.Max(Box(x, y, 0.3f, 0.09f, 0.16f, 0.035f), shield)));
    }

    /// <summary>A cup per tier, each grander than the last: handles, then a taller stem, an emblem, and a lid with a gem.</summary>
    static Color Trophy(float x, float y, Color metal, int tier)
    {
        float bowl = Math.Max(Circle(x, y, 0, 0.3f, 0.42f + 0.04f * tier), y - (0.62f + 0.02f * tier));
        float stem = Box(x, y, 0, -0.2f, 0.07f, 0.2f + 0.03f * tier);
        float baseTop = Box(x, y, 0, -0.5f, 0.22f + 0.03f * tier, 0.07f);
        float plinth = Box(x, y, 0, -0.7f, 0.34f + 0.04f * tier, 0.12f);
        float handles = Math.Min(Math.Abs(Circle(x, y, -0.46f, 0.38f, 0.17f)) - 0.045f, Math.Abs(Circle(x, y, 0.46f, 0.38f, 0.17f)) - 0.045f);
        float shape = Math.Min(Math.Min(bowl, stem), Math.Min(Math.Min(baseTop, plinth), handles));
        if (tier == 3)
        {
            // The grandest has a lid with a finial above its rim.
            float lid = Math.Max(Circle(x, y, 0, 0.64f, 0.3f), 0.66f - y);
            float finial = Math.Min(Circle(x, y, 0, 0.93f, 0.07f), Box(x, y, 0, 0.78f, 0.03f, 0.1f));
            shape = Math.Min(shape, Math.Min(lid, finial));
        }
        // Lit from the upper left: a bright strip, darker to the right.
        float light = Math.Clamp(1.08f - 0.3f * x + 0.1f * y, 0.6f, 1.2f);
        var lit = new Color(Math.Min(1, metal.r * light), Math.Min(1, metal.g * light), Math.Min(1, metal.b * light));
        Color c = Over(None, lit, Inside(shape, TrophySize));
        c = Over(c, new Color(1, 1, 1, 0.5f), 0.5f * Inside(Math.Max(Box(x, y, -0.2f, 0.32f, 0.05f, 0.22f), bowl), TrophySize));
        var plate = Color.Lerp(metal, Color.black, 0.55f);
        c = Over(c, plate, Inside(Box(x, y, 0, -0.7f, 0.2f + 0.03f * tier, 0.045f), TrophySize));
        if (tier >= 2)
        {
            var emblem = tier == 3 ? new Color(0.9f, 0.16f, 0.2f) : Color.Lerp(metal, Color.white, 0.7f);
            c = Over(c, emblem, Inside((Math.Abs(x) + Math.Abs(y - 0.32f)) * 0.7071f - 0.1f, TrophySize));
        }
        return c;
    }
}
