/*
 * Builds four materials once per rider from a single colour, then hands the same instances to
 * whatever asks by panel; RiderBuilder also gives the leathers and trim to RiderOutfit.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>The rider's materials: leathers in the racer's colour, a contrasting trim, dark gloves and boots, a smoked visor.</summary>
internal sealed class RiderLook
{
    public RiderLook(Color leathersColor)
    {
        leathers = Lit("Leathers", leathersColor);
        trim = Lit("LeathersTrim", RiderOutfit.TrimFor(leathersColor));
        gear = Lit("RiderGear", new Color(0.09f, 0.09f, 0.1f));
        visor = Lit("Visor", new Color(0.05f, 0.07f, 0.11f));
    }

    public Material leathers { get; }
    public Material trim { get; }
    public Material gear { get; }
    public Material visor { get; }

    /// <summary>
    /// Visor has no arm of its own, so a panel added to the enum would silently draw as visor.
    /// </summary>
    public Material For(RiderPanel panel) => panel switch
    {
        RiderPanel.Leathers => leathers,
        RiderPanel.Trim => trim,
        RiderPanel.Gear => gear,
        _ => visor,
    };

    /// <summary>
    /// Makes a new material per call, so no two riders share one.
    /// </summary>
    private static Material Lit(string name, Color color) => new(Shader.Find("Standard")) { name = name, color = color };
}
