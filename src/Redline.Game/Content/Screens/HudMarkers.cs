using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Scenes;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The templates the race copies over its racers: the floating name label of each opponent, and the markers the
/// minimap shows (a gold arrow over the player, a red dot over each opponent) on the layer only the minimap draws.
/// </summary>
public static class HudMarkers
{
    /// <summary>Marker size across, metres: a few pixels on the minimap's picture of 340 m of ground.</summary>
    public const float MarkerSize = 16;
    /// <summary>How far above the start the markers hover: over the minimap's road on the hilliest track.</summary>
    public const float MarkerHeight = 60;

    /// <summary>Puts the templates on the race controller; without one there is nothing to label.</summary>
    public static void Build(RaceManager? race)
    {
        if (race is null) return;
        race.racerName = NameLabel();
        race.playerPointer = Marker("Player Marker", Arrow(), GameStyle.gold);
        race.opponentPointer = Marker("Opponent Marker", Dot(), GameStyle.opponent);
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

    /// <summary>
    /// The arrow the player's <see cref="WaypointArrow"/> turns toward the next route node: a flat chevron held
    /// in view by the chase camera between it and the bike, low in the picture over the road. Higher up it would
    /// sit in the band along the horizon where the labels of the riders ahead and the race messages show.
    /// </summary>
    public static GameObject WaypointArrowFor(Transform chaseCamera)
    {
        var arrow = new GameObject(Hud.WaypointArrow.ArrowName, chaseCamera);
        arrow.transform.localPosition = new Vector3(0, -1.17f, 2.4f);
        // The chevron stands tilted up toward the camera, so it reads from behind as it swings round with the heading.
        var chevron = new GameObject("Chevron", arrow.transform);
        chevron.transform.localRotation = Quaternion.Euler(-55, 0, 0);
        chevron.transform.localScale = Vector3.one * 0.34f;
        chevron.AddComponent<MeshFilter>().sharedMesh = Chevron();
        var colour = GameStyle.gold;
        chevron.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Transparent")) { name = "Waypoint Arrow", color = new Color(colour.r, colour.g, colour.b, 0.85f) };
        // Left shown: the arrow finds it by name, and hides it itself until the start.
        return arrow;
    }

    static Mesh Chevron()
    {
        var builder = new MeshBuilder();
        Vector3 tip = new(0, 0, 0.32f), leftBack = new(-0.3f, 0, -0.1f), leftInner = new(-0.3f, 0, -0.28f), rightBack = new(0.3f, 0, -0.1f),
            rightInner = new(0.3f, 0, -0.28f), notch = new(0, 0, 0.12f);
        builder.Quad(tip, notch, leftInner, leftBack, Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
        builder.Quad(tip, rightBack, rightInner, notch, Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
        return builder.ToMesh("Waypoint Chevron");
    }

    static GameObject Marker(string name, Mesh mesh, Color colour)
    {
        var template = GameObject.CreateTemplate(name);
        template.layer = RaceCameraRig.MinimapLayer;
        template.AddComponent<RacerPointer>().height = MarkerHeight;
        template.AddComponent<MeshFilter>().sharedMesh = mesh;
        template.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Color")) { name = name, color = colour };
        return template;
    }

    /// <summary>An arrowhead pointing along the racer's heading, with a notch at its back.</summary>
    static Mesh Arrow()
    {
        float r = MarkerSize / 2;
        var builder = new MeshBuilder();
        Vector3 tip = new(0, 0, r), left = new(-r * 0.8f, 0, -r), notch = new(0, 0, -r * 0.45f), right = new(r * 0.8f, 0, -r);
        builder.Triangle(tip, notch, left, Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        builder.Triangle(tip, right, notch, Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        return builder.ToMesh("Minimap Arrow");
    }

    static Mesh Dot()
    {
        const int Sides = 12;
        float r = MarkerSize * 0.35f;
        var builder = new MeshBuilder();
        for (int k = 0; k < Sides; k++)
        {
            float a0 = k * 2 * Mathf.PI / Sides, a1 = (k + 1) * 2 * Mathf.PI / Sides;
            builder.Triangle(Vector3.zero, new Vector3(Mathf.Sin(a0) * r, 0, Mathf.Cos(a0) * r), new Vector3(Mathf.Sin(a1) * r, 0, Mathf.Cos(a1) * r),
                Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        }
        return builder.ToMesh("Minimap Dot");
    }
}
