using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.UI;

/// <summary>
/// The colours that carry meaning: good and bad (splits, rewards, lamps, gear read-outs, fail titles), notices, the
/// player's own row, the opponents' map markers, the bike's rev needle and gauges. The standard set is the racing red and green; the colour-blind-safe
/// set keeps every pair apart for red–green and blue–yellow colour blindness alike (blue for good, vermillion for
/// bad, yellow for the player, reddish purple for opponents, after Okabe and Ito), and every meaning also has a
/// sign, a word or a shape besides its colour.
/// </summary>
public sealed record GamePalette(
    string name,
    Color success,
    Color danger,
    Color notice,
    Color warning,
    Color player,
    Color opponent,
    Color info,
    Color needle,
    Color wheelieGauge,
    Color nitroGauge)
{
    public static readonly GamePalette standard = new("Standard",
        success: new Color(0.30f, 0.85f, 0.45f),
        danger: new Color(1f, 0.27f, 0.23f),
        notice: new Color(1f, 0.92156863f, 0.015686275f),
        warning: new Color(1f, 0.80f, 0.22f),
        player: new Color(0, 1, 0, 1),
        opponent: new Color(1f, 0.27f, 0.23f),
        info: new Color(0.1f, 0.35f, 0.75f),
        needle: new Color(1f, 0.25f, 0.12f),
        wheelieGauge: new Color(1f, 0.78f, 0.15f),
        nitroGauge: new Color(0.25f, 0.7f, 1f));

    public static readonly GamePalette colourBlindSafe = new("Colour-blind safe",
        success: new Color(0.34f, 0.71f, 0.91f),
        danger: new Color(0.90f, 0.40f, 0.05f),
        notice: new Color(0.94f, 0.89f, 0.26f),
        warning: new Color(0.90f, 0.62f, 0f),
        player: new Color(0.94f, 0.89f, 0.26f),
        opponent: new Color(0.80f, 0.47f, 0.65f),
        info: new Color(0f, 0.45f, 0.70f),
        needle: new Color(0.90f, 0.40f, 0.05f),
        wheelieGauge: new Color(0.90f, 0.62f, 0f),
        nitroGauge: new Color(0.34f, 0.71f, 0.91f));

    sealed class Current
    {
        public GamePalette? palette;
    }

    /// <summary>The run's palette (the stored choice until set); screens built from now on take its colours.</summary>
    public static GamePalette current
    {
        get
        {
            if (!EngineRuntime.isCurrent) return standard;
            var slot = RunScoped<Current>.GetOrCreate(static () => new Current());
            if (slot.palette is null)
            {
                slot.palette = standard;
                AccessibilitySettings.Apply();
            }
            return slot.palette;
        }
        set => RunScoped<Current>.GetOrCreate(static () => new Current()).palette = value;
    }

    /// <summary>Every colour of this set that carries a meaning.</summary>
    public IEnumerable<Color> meanings => [success, danger, notice, warning, player, opponent, info, needle, wheelieGauge, nitroGauge];

    /// <summary>
    /// A colour a rule hands the HUD (a drift's green "+ points", a red "Drift Failed!", a red message) as this
    /// palette shows it: in the standard set as given, in another the reds and greens become its bad and good.
    /// </summary>
    public Color Show(Color given)
    {
        if (this == standard) return given;
        float value = Math.Max(given.r, Math.Max(given.g, given.b)), least = Math.Min(given.r, Math.Min(given.g, given.b));
        if (value < 0.3f || (value - least) / value < 0.35f) return given;
        float degrees = Hue(given);
        Color shown = degrees is < 20f or > 340f ? danger : degrees is > 80f and < 170f ? success : given;
        return new Color(shown.r, shown.g, shown.b, given.a);
    }

    /// <summary>The colour's hue in degrees, 0 red, 120 green, 240 blue.</summary>
    public static float Hue(Color c)
    {
        float max = Math.Max(c.r, Math.Max(c.g, c.b)), min = Math.Min(c.r, Math.Min(c.g, c.b)), span = max - min;
        if (span <= 0f) return 0f;
        float hue = max == c.r ? (c.g - c.b) / span : max == c.g ? 2f + (c.b - c.r) / span : 4f + (c.r - c.g) / span;
        return (hue * 60f + 360f) % 360f;
    }
}
