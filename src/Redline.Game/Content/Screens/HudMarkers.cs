using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The template the race copies over each opponent: a floating label of its position, name and distance.
/// The overhead view's markers are the minimap's own icons, so the race gets no marker templates.
/// </summary>
public static class HudMarkers
{
    /// <summary>Puts the label template on the race controller; without one there is nothing to label.</summary>
    public static void Build(RaceManager? race)
    {
        if (race is not null) race.racerName = NameLabel();
    }

    static GameObject NameLabel()
    {
        var template = GameObject.CreateTemplate("Racer Label");
        var label = template.AddComponent<RacerName>();
        label.positionOffset = new Vector3(0, 2.1f, 0);
        label.racerPosition = Line(template.transform, "Position", 0.72f, 0.5f, GameStyle.gold);
        label.racerName = Line(template.transform, "Name", 0.36f, 0.36f, GameStyle.text);
        label.racerDistance = Line(template.transform, "Distance", 0.06f, 0.3f, GameStyle.mutedText);
        return template;
    }

    static TextMesh Line(Transform label, string name, float height, float size, Color colour)
    {
        var line = new GameObject(name, label).AddComponent<TextMesh>();
        line.transform.localPosition = new Vector3(0, height, 0);
        line.characterSize = size;
        line.anchor = TextAnchor.MiddleCenter;
        line.alignment = TextAlignment.Center;
        line.color = colour;
        return line;
    }
}
