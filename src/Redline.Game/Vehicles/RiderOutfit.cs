using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// <summary>The rider's leathers and their trim; a racer gets its own colours without touching the template's materials.</summary>
public sealed class RiderOutfit : Component
{
    /// <summary>Leathers dealt to the racers on a grid in turn, neighbours far apart in hue.</summary>
    public static readonly Color[] racerColours =
    [
        new(0.85f, 0.1f, 0.1f), new(0.1f, 0.35f, 0.9f), new(0.98f, 0.8f, 0.1f), new(0.1f, 0.65f, 0.3f),
        new(0.6f, 0.2f, 0.8f), new(1f, 0.5f, 0.05f), new(0.1f, 0.75f, 0.85f), new(0.12f, 0.12f, 0.14f),
        new(0.95f, 0.4f, 0.65f), new(0.93f, 0.93f, 0.9f),
    ];


    public Material? leathers;
    public Material? trim;

    public Color color => leathers?.color ?? Color.white;

    public void SetColor(Color value)
    {
        leathers = Recolour(leathers, value);
        trim = Recolour(trim, TrimFor(value));
    }

    /// <summary>Near white on dark leathers, near black on light ones, so the trim always shows.</summary>
    public static Color TrimFor(Color leathers) =>
        0.3f * leathers.r + 0.59f * leathers.g + 0.11f * leathers.b > 0.55f ? new Color(0.12f, 0.12f, 0.13f) : new Color(0.93f, 0.93f, 0.9f);

    /// <summary>The leathers of the racer dealt <paramref name="turn"/>-th, round the palette again past its end.</summary>
    public static Color RacerColour(int turn) => racerColours[(int)((uint)turn % (uint)racerColours.Length)];

    // The whole vehicle is searched: its far version draws the rider in the same leathers.
    private Material? Recolour(Material? previous, Color value)
    {
        if (previous is null) return null;
        var copy = new Material(previous) { color = value };
        foreach (MeshRenderer renderer in transform.root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.sharedMaterial == previous) renderer.sharedMaterial = copy;
        }
        return copy;
    }
}
