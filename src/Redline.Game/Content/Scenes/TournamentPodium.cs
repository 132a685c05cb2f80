using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Content.Scenery;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The trophy cutscene of a race scene: a spot on the grid where the winner's bike is parked, a plinth with
/// one trophy per catalogue tier (the won one shown), and a camera on them from down the road in the right
/// part of the screen, beside the prize card. It comes on with the tournament's prize screen.
/// </summary>
public sealed class TournamentPodium
{
    /// <summary>The part of the screen the cutscene's camera draws, right of the prize card.</summary>
    public static readonly Rect View = new(0.36f, 0f, 0.64f, 1f);
    /// <summary>Where the trophy stands from the parked bike: to its right and a little ahead, metres.</summary>
    static readonly Vector3 PlinthOffset = new(1.25f, 0f, 0.5f);
    const float PlinthHeight = 0.7f;
    /// <summary>Where the camera stands from the parked bike: ahead on the road and a little to the side, metres.</summary>
    static readonly Vector3 CameraSpot = new(-0.5f, 1.5f, 5.4f);

    readonly GameObject _root;

    TournamentPodium(GameObject root) => _root = root;

    /// <summary>The cutscene, inactive, brought on whenever the HUD's tournament prize screen shows.</summary>
    public static TournamentPodium Build(RaceUI hud)
    {
        var root = new GameObject("Trophy Cutscene");
        root.SetActive(false);
        var cutscene = root.AddComponent<TournamentWinCutscene>();
        cutscene.playerSpawnPoint = new GameObject("Winner Spot", root.transform).transform;
        var plinth = new GameObject("Plinth", root.transform);
        plinth.transform.localPosition = PlinthOffset;
        Solid(plinth, "Stone", b =>
        {
            LowPoly.Box(b, Vector3.zero, new Vector3(0.8f, 0.16f, 0.8f), new Color(0.24f, 0.25f, 0.3f));
            LowPoly.Box(b, new Vector3(0, 0.16f, 0), new Vector3(0.6f, PlinthHeight - 0.22f, 0.6f), new Color(0.16f, 0.17f, 0.21f));
            LowPoly.Box(b, new Vector3(0, PlinthHeight - 0.06f, 0), new Vector3(0.7f, 0.06f, 0.7f), GameStyle.accent);
        });
        for (int tier = 0; tier < TournamentIcons.Metals.Length; tier++) cutscene.trophies.Add(Trophy(plinth.transform, tier));

        // Down the road, looking back at the bike and the trophy: the road is the one place sure to be clear.
        // The main camera while it shows, so what is seen from it (the bike's detailed model) follows it.
        var camera = new GameObject("Cutscene Camera", root.transform) { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var focus = new Vector3(PlinthOffset.x * 0.5f, 0.95f, PlinthOffset.z * 0.5f);
        camera.transform.localPosition = CameraSpot;
        camera.transform.localRotation = Quaternion.LookRotation(focus - CameraSpot);
        camera.depth = 50;
        camera.rect = View;
        camera.cullingMask = RaceCameraRig.SceneLayers;
        camera.fieldOfView = 42f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 4000f;
        camera.gameObject.AddComponent<AudioListener>();

        if (hud.tournamentCompletePanel is { } prizeScreen)
            prizeScreen.AddComponent<EnableDisableEventHandler>().onEnableEvent.AddListener(() => root.SetActive(true));
        return new TournamentPodium(root);
    }

    /// <summary>On the front slot of the grid, facing down the road.</summary>
    public void Place(BuiltTrack track)
    {
        Transform grid = track.grid.transform;
        Transform spot = grid.childCount > 0 ? grid.GetChild(0) : grid;
        _root.transform.SetPositionAndRotation(spot.position, spot.rotation);
    }

    /// <summary>A cup of the tier's metal on its stem and foot; hidden until its tournament is won.</summary>
    static GameObject Trophy(Transform plinth, int tier)
    {
        var metal = TournamentIcons.Metals[tier];
        float scale = 1.7f + 0.15f * tier;
        var trophy = Solid(plinth.gameObject, "Trophy " + (tier + 1), b =>
        {
            var at = new Vector3(0, PlinthHeight, 0);
            Color dark = LowPoly.Shade(metal, -0.25f), light = LowPoly.Shade(metal, 0.1f);
            LowPoly.Prism(b, at, 0.13f * scale, 0.05f * scale, 8, dark, 0.11f * scale);
            at.y += 0.05f * scale;
            LowPoly.Prism(b, at, 0.025f * scale, 0.14f * scale, 6, metal);
            at.y += 0.14f * scale;
            // The bowl: a flared cup, wide at the rim.
            LowPoly.Prism(b, at, 0.03f * scale, 0.08f * scale, 10, metal, 0.11f * scale);
            at.y += 0.08f * scale;
            LowPoly.Prism(b, at, 0.11f * scale, 0.1f * scale, 10, light, 0.13f * scale);
            float handleX = 0.14f * scale, handleY = at.y + 0.02f * scale;
            LowPoly.Box(b, new Vector3(-handleX, handleY, 0), new Vector3(0.025f * scale, 0.08f * scale, 0.025f * scale), dark);
            LowPoly.Box(b, new Vector3(handleX, handleY, 0), new Vector3(0.025f * scale, 0.08f * scale, 0.025f * scale), dark);
            if (tier == 3) LowPoly.Prism(b, at + new Vector3(0, 0.1f * scale, 0), 0.12f * scale, 0.06f * scale, 10, light, 0.02f * scale);
        });
        trophy.SetActive(false);
        return trophy;
    }

    static GameObject Solid(GameObject parent, string name, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var solid = new GameObject(name, parent.transform);
        solid.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh(name);
        solid.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Standard")) { name = name, color = Color.white };
        return solid;
    }
}
