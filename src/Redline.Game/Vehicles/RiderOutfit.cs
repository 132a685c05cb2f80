using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// <summary>The rider's leathers and their trim; a racer gets its own colours without touching the template's materials.</summary>
public sealed class RiderOutfit : Component
{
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

    private Material? Recolour(Material? previous, Color value)
    {
        if (previous is null) return null;
        var copy = new Material(previous) { color = value };
        foreach (MeshRenderer renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.sharedMaterial == previous) renderer.sharedMaterial = copy;
        }
        return copy;
    }
}
