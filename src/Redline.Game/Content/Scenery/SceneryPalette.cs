/*
 * Holds fixed colours as red, green and blue fractions from 0 to 1: single fields for one material
 * each, and arrays where a choice of shades is offered. The fields are readonly but the array
 * elements are not, so readers must treat the arrays as read-only: a write to one element would
 * show everywhere that array is used.
 */
using Redline.Engine;

namespace Redline.Game.Content.Scenery;

/// <summary>The scenery's colours.</summary>
public static class SceneryPalette
{
    public static readonly Color Bark = new(0.36f, 0.25f, 0.16f);
    public static readonly Color Pine = new(0.13f, 0.33f, 0.20f);
    public static readonly Color Leaf = new(0.30f, 0.50f, 0.18f);
    public static readonly Color PalmLeaf = new(0.28f, 0.55f, 0.22f);
    public static readonly Color PalmTrunk = new(0.55f, 0.45f, 0.32f);
    public static readonly Color Cactus = new(0.32f, 0.50f, 0.28f);
    public static readonly Color Shrub = new(0.36f, 0.45f, 0.20f);
    public static readonly Color Stone = new(0.52f, 0.51f, 0.49f);
    public static readonly Color RedRock = new(0.66f, 0.38f, 0.24f);
    public static readonly Color Glass = new(0.16f, 0.22f, 0.30f);
    public static readonly Color LitWindow = new(1f, 0.86f, 0.52f);
    public static readonly Color LampGlow = new(1f, 0.90f, 0.65f);
    public static readonly Color Roof = new(0.55f, 0.24f, 0.18f);
    public static readonly Color DarkSteel = new(0.25f, 0.27f, 0.30f);

    /// <summary>
    /// Position matters to code that picks by index: inserting or reordering entries changes which
    /// colour an existing index gives.
    /// </summary>
    public static readonly Color[] Walls =
    [
        new(0.86f, 0.82f, 0.74f), new(0.80f, 0.70f, 0.58f), new(0.72f, 0.74f, 0.76f),
        new(0.88f, 0.78f, 0.62f), new(0.66f, 0.56f, 0.50f), new(0.90f, 0.88f, 0.84f),
    ];

    /// <summary>
    /// Shorter than the wall list, so take the range from this array's own length: index 4 is valid
    /// there but throws here.
    /// </summary>
    public static readonly Color[] Towers =
    [
        new(0.62f, 0.66f, 0.72f), new(0.48f, 0.52f, 0.58f), new(0.74f, 0.72f, 0.68f), new(0.40f, 0.46f, 0.52f),
    ];

    /// <summary>Sponsor colours for boards, banners and the crowd.</summary>
    public static readonly Color[] Bright =
    [
        new(0.85f, 0.15f, 0.12f), new(0.12f, 0.40f, 0.85f), new(0.98f, 0.78f, 0.10f), new(0.10f, 0.65f, 0.35f),
        new(0.95f, 0.95f, 0.95f), new(0.95f, 0.45f, 0.10f), new(0.55f, 0.20f, 0.70f), new(0.08f, 0.08f, 0.10f),
    ];
}
