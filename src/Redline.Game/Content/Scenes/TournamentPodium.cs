using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenery;
using Redline.Game.Content.Screens;
using Redline.Game.Content.Tracks;
using Redline.Game.Hud;
using Redline.Game.Tournaments;
using Redline.Game.UI;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The trophy cutscene of a race scene: a spot on the grid where the winner's bike is parked, a plinth with
/// one trophy per catalogue tier (the won one shown), and a camera circling them in the right part of the
/// screen, beside the prize card. It comes on with the tournament's prize screen.
/// </summary>
public sealed class TournamentPodium
{
    /// <summary>The part of the screen the cutscene's camera draws, right of the prize card.</summary>
    public static readonly Rect View = new(0.36f, 0f, 0.64f, 1f);
    /// <summary>Where the trophy stands from the parked bike: to its right and a little ahead, metres.</summary>
    static readonly Vector3 PlinthOffset = new(1.7f, 0f, 0.9f);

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
            LowPoly.Box(b, Vector3.zero, new Vector3(0.9f, 0.9f, 0.9f), new Color(0.16f, 0.17f, 0.21f));
            LowPoly.Box(b, new Vector3(0, 0.9f, 0), new Vector3(1f, 0.06f, 1f), GameStyle.accent);
        });
        for (int tier = 0; tier < TournamentIcons.Metals.Length; tier++) cutscene.trophies.Add(Trophy(plinth.transform, tier));

        var focus = new GameObject("Focus", root.transform);
        focus.transform.localPosition = new Vector3(PlinthOffset.x * 0.5f, 0.9f, PlinthOffset.z * 0.5f);
        var camera = new GameObject("Cutscene Camera", root.transform).AddComponent<Camera>();
        camera.depth = 50;
        camera.rect = View;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 2000f;
        camera.gameObject.AddComponent<AudioListener>();
        var orbit = camera.gameObject.AddComponent<OrbitAroundCamera>();
        (orbit.target, orbit.distance, orbit.height, orbit.rotateSpeed) = (focus, 5.2f, 1.3f, 12f);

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
        float scale = 1f + 0.12f * tier;
        var trophy = Solid(plinth.gameObject, "Trophy " + (tier + 1), b =>
        {
            var top = new Vector3(0, 0.96f, 0);
            LowPoly.Prism(b, top, 0.2f * scale, 0.08f, 8, LowPoly.Shade(metal, -0.2f), 0.16f * scale);
            LowPoly.Prism(b, top + new Vector3(0, 0.08f, 0), 0.045f, 0.22f * scale, 6, metal);
            LowPoly.Prism(b, top + new Vector3(0, 0.08f + 0.22f * scale, 0), 0.07f, 0.34f * scale, 10, metal, 0.24f * scale);
            float handleY = 0.08f + 0.38f * scale;
            LowPoly.Box(b, top + new Vector3(-0.24f * scale, handleY, 0), new Vector3(0.07f, 0.16f * scale, 0.04f), LowPoly.Shade(metal, 0.1f));
            LowPoly.Box(b, top + new Vector3(0.24f * scale, handleY, 0), new Vector3(0.07f, 0.16f * scale, 0.04f), LowPoly.Shade(metal, 0.1f));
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
