using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The templates the race copies over its racers: the floating name label of each opponent and the markers
/// the overhead view shows (green over the player, red over the others) on a layer only that view draws.
/// </summary>
public static class HudMarkers
{
    public const string MarkerLayerName = "Minimap";
    public const int MarkerLayer = 10;

    /// <summary>Puts the templates on the race controller; without one there is nothing to label.</summary>
    public static void Build(RaceManager? race)
    {
        if (race is null) return;
        race.racerName = NameLabel();
        race.playerPointer = Marker("Player Marker", GameStyle.success);
        race.opponentPointer = Marker("Opponent Marker", GameStyle.danger);
    }

    /// <summary>The layer the markers are drawn on; the chase and race cameras leave it out.</summary>
    public static int DefineMarkerLayer()
    {
        if (Layers.NameOf(MarkerLayer) != MarkerLayerName) Layers.Define(MarkerLayer, MarkerLayerName);
        return MarkerLayer;
    }

    static GameObject NameLabel()
    {
        var template = GameObject.CreateTemplate("Racer Label");
        var label = template.AddComponent<RacerName>();
        label.positionOffset = new Vector3(0, 2.1f, 0);
        label.racerPosition = Line(template.transform, "Position", 0.72f, 0.5f, GameStyle.gold);
        label.racerName = Line(template.transform, "Name", 0.36f, 0.42f, GameStyle.text);
        label.racerDistance = Line(template.transform, "Distance", 0.04f, 0.32f, GameStyle.mutedText);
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

    /// <summary>A flat arrowhead pointing along the racer's heading, seen from above.</summary>
    static GameObject Marker(string name, Color colour)
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<RacerPointer>();
        var material = new Material(Shader.Find("Unlit/Color")) { name = name, color = colour };
        int layer = DefineMarkerLayer();
        foreach (float side in new[] { -1f, 1f })
        {
            var blade = GameObject.CreatePrimitive(PrimitiveType.Cube);
            blade.name = side < 0 ? "Left" : "Right";
            blade.transform.SetParent(template.transform, worldPositionStays: false);
            blade.transform.localPosition = new Vector3(side * 1.1f, 0, 0);
            blade.transform.localRotation = Quaternion.Euler(0, -side * 35, 0);
            blade.transform.localScale = new Vector3(1.1f, 0.3f, 4.2f);
            blade.layer = layer;
            blade.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        }
        template.layer = layer;
        return template;
    }
}
