/*
 * Holds the track's fixed palette, with red, green and blue each from 0 to 1, and picks the colour
 * for a surface name through Of.
 */
using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>The track's paint: surfaces, kerbs and markings, with the small per-piece variation that keeps flat colours alive.</summary>
public static class TrackColors
{
    public static readonly Color Asphalt = new(0.25f, 0.25f, 0.27f);
    public static readonly Color KerbRed = new(0.78f, 0.12f, 0.10f);
    public static readonly Color KerbWhite = new(0.92f, 0.92f, 0.90f);
    public static readonly Color Line = new(0.90f, 0.90f, 0.88f);
    public static readonly Color Grass = new(0.32f, 0.52f, 0.22f);
    public static readonly Color Dirt = new(0.52f, 0.39f, 0.26f);
    public static readonly Color Sand = new(0.80f, 0.67f, 0.47f);
    public static readonly Color Steel = new(0.70f, 0.72f, 0.74f);
    public static readonly Color Concrete = new(0.74f, 0.73f, 0.70f);
    public static readonly Color Tyre = new(0.10f, 0.10f, 0.11f);
    public static readonly Color Nitro = new(0.15f, 0.65f, 0.95f);
    public static readonly Color Pavement = new(0.56f, 0.55f, 0.53f);
    public static readonly Color Water = new(0.16f, 0.38f, 0.52f);

    /// <summary>
    /// The asphalt surface gets the paler Pavement (about 0.55 grey), not the Asphalt colour (about
    /// 0.25). Grass is the fallback, so kerb, barrier and unknown names come out green too.
    /// </summary>
    public static Color Of(string surface) => surface switch
    {
        TrackSurfaces.Sand => Sand,
        TrackSurfaces.Dirt => Dirt,
        TrackSurfaces.Asphalt => Pavement,
        _ => Grass,
    };
}
