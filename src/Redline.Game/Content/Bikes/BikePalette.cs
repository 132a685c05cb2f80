using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// The fixed colours of the bikes' trim: rubber, metals, glass and lamps (paint and rims are the bike's own).
internal static class BikePalette
{
    public static readonly Color Tyre = new(0.07f, 0.07f, 0.075f);
    public static readonly Color Black = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Satin = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Engine = new(0.27f, 0.28f, 0.3f);
    public static readonly Color Alloy = new(0.62f, 0.63f, 0.66f);
    public static readonly Color Steel = new(0.72f, 0.72f, 0.74f);
    public static readonly Color Chrome = new(0.95f, 0.96f, 1f);
    public static readonly Color Gold = new(0.9f, 0.66f, 0.22f);
    public static readonly Color Caliper = new(0.72f, 0.1f, 0.07f);
    public static readonly Color Glass = new(0.13f, 0.17f, 0.24f);
    public static readonly Color Mirror = new(0.55f, 0.62f, 0.72f);
    public static readonly Color Lamp = new(1f, 0.97f, 0.86f);
    public static readonly Color TailLamp = new(0.85f, 0.05f, 0.05f);
    public static readonly Color Indicator = new(1f, 0.55f, 0.1f);
    public static readonly Color Plate = new(0.95f, 0.95f, 0.92f);
    public static readonly Color Seat = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Chain = new(0.22f, 0.22f, 0.24f);
    public static readonly Color Radiator = new(0.13f, 0.13f, 0.14f);

    /// A darker shade of whatever colour a face is multiplied with (a two-tone panel in the paint).
    public static Color Shade(float light) => new(light, light, light);
}
