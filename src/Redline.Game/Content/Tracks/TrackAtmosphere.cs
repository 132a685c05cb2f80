/*
 * Holds the sky, light and fog values of a track as an immutable record, with presets chosen by
 * atmosphere name. Day and Night each switch on the same name and build a new record, so one name
 * gives a matching pair. Temperate has no case of its own: it is the fallback of both switches.
 */
using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>Sky, sun, ambient light and fog of one track at one time of day.</summary>
public sealed record TrackAtmosphere(
    Color skyTop,
    Color skyHorizon,
    Color skyGround,
    Color fogColor,
    float fogStart,
    float fogEnd,
    Color sunColor,
    float sunIntensity,
    Vector3 sunAngles,
    Color ambient)
{
    public const string Temperate = "temperate";
    public const string Coastal = "coastal";
    public const string Desert = "desert";
    public const string City = "city";

    /// <summary>
    /// A name added here also needs a case in both Day and Night, or it silently looks temperate.
    /// </summary>
    public static readonly string[] Names = [Temperate, Coastal, Desert, City];

    /// <summary>
    /// Matching is exact and case-sensitive, so "Desert" or an unknown name gives the temperate
    /// values instead of failing. Arguments follow the record's parameter order, where neighbouring
    /// colours could be swapped without a compile error. Each fog colour stays close to its horizon
    /// colour, so distant land fades into the sky.
    /// </summary>
    public static TrackAtmosphere Day(string name) => name switch
    {
        Coastal => new(C(0.18f, 0.46f, 0.86f), C(0.80f, 0.89f, 0.96f), C(0.42f, 0.50f, 0.55f), C(0.78f, 0.87f, 0.95f), 250f, 1700f,
            C(1f, 0.95f, 0.84f), 1.05f, new Vector3(38f, -60f, 0f), C(0.50f, 0.54f, 0.60f)),
        Desert => new(C(0.30f, 0.52f, 0.84f), C(0.96f, 0.86f, 0.70f), C(0.62f, 0.50f, 0.38f), C(0.93f, 0.84f, 0.70f), 220f, 1500f,
            C(1f, 0.93f, 0.78f), 1.15f, new Vector3(55f, 20f, 0f), C(0.55f, 0.50f, 0.46f)),
        City => new(C(0.32f, 0.48f, 0.72f), C(0.78f, 0.80f, 0.84f), C(0.40f, 0.40f, 0.42f), C(0.72f, 0.74f, 0.78f), 160f, 1100f,
            C(1f, 0.95f, 0.88f), 0.95f, new Vector3(50f, 130f, 0f), C(0.50f, 0.51f, 0.55f)),
        _ => new(C(0.28f, 0.50f, 0.84f), C(0.78f, 0.86f, 0.94f), C(0.38f, 0.44f, 0.36f), C(0.74f, 0.82f, 0.90f), 200f, 1400f,
            C(1f, 0.96f, 0.88f), 1f, new Vector3(48f, -35f, 0f), C(0.47f, 0.50f, 0.56f)),
    };

    /// <summary>
    /// Each preset has a dimmer sun and nearer fog than its day partner: temperate goes from
    /// intensity 1 to 0.42 and from fog at 200-1400 to 110-1000.
    /// </summary>
    public static TrackAtmosphere Night(string name) => name switch
    {
        Coastal => new(C(0.01f, 0.03f, 0.09f), C(0.07f, 0.11f, 0.20f), C(0.03f, 0.04f, 0.06f), C(0.06f, 0.09f, 0.15f), 120f, 1200f,
            C(0.55f, 0.62f, 0.82f), 0.45f, new Vector3(35f, 120f, 0f), C(0.14f, 0.16f, 0.24f)),
        Desert => new(C(0.02f, 0.02f, 0.08f), C(0.12f, 0.10f, 0.18f), C(0.05f, 0.04f, 0.05f), C(0.10f, 0.09f, 0.14f), 120f, 1100f,
            C(0.60f, 0.62f, 0.80f), 0.5f, new Vector3(40f, -140f, 0f), C(0.16f, 0.15f, 0.22f)),
        City => new(C(0.02f, 0.02f, 0.06f), C(0.22f, 0.14f, 0.16f), C(0.05f, 0.04f, 0.05f), C(0.16f, 0.11f, 0.14f), 90f, 900f,
            C(0.50f, 0.55f, 0.75f), 0.35f, new Vector3(45f, 60f, 0f), C(0.20f, 0.18f, 0.24f)),
        _ => new(C(0.01f, 0.02f, 0.07f), C(0.07f, 0.09f, 0.17f), C(0.03f, 0.04f, 0.05f), C(0.06f, 0.08f, 0.13f), 110f, 1000f,
            C(0.52f, 0.58f, 0.78f), 0.42f, new Vector3(40f, 150f, 0f), C(0.13f, 0.15f, 0.22f)),
    };

    /// <summary>
    /// Fixes alpha at 1, so every preset colour is opaque.
    /// </summary>
    static Color C(float r, float g, float b) => new(r, g, b, 1f);
}
