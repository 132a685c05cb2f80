/*
 * Builds the renderer's demo scene from code, without loading a prepared scene. Register gives the
 * catalogue the Build method, and Build then calls one helper per exhibit, most of them resting on
 * Primitive, Part and Place to create, position and colour an object. What can be merged is
 * parented under one scenery root, which StaticBatching combines after the helpers have run;
 * spinning and scrolling pieces are created without that parent. The hills must exist before the
 * trees, which read their ground height, and the sign's light must be handed to the moods
 * component before Build applies a mood.
 */
using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>
/// A small scene that shows what the renderer does: lit flat-shaded primitives, a see-through
/// box, a waving banner (dynamic mesh), sparks (particles), fog, a procedural sky with its sun, 3D
/// text, a scrolling sign, a terrain patch blending grass and dirt, a lamp's point light and a
/// sign's spot light, and a planar mirror. N moves from dusk to night to day.
/// </summary>
public static class EngineShowcase
{
    public const string SceneName = "EngineShowcase";

    static readonly Color Grass = new(0.42f, 0.62f, 0.30f);
    static readonly Color Asphalt = new(0.22f, 0.23f, 0.26f);
    /// <summary>
    /// Day uses this both for the sky's horizon and for its last colour argument, so a change here
    /// moves the two together.
    /// </summary>
    static readonly Color Horizon = new(0.80f, 0.86f, 0.90f);

    /// <summary>
    /// Passes Build as a delegate, so registering creates no objects; the scene comes into being
    /// when the catalogue invokes it.
    /// </summary>
    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Linear fog leaves things clear up to 25 units and hides them fully from 120; at 72.5
        // units the blend is half. The camera's far plane of 400 lies well past that, so distant
        // objects fade out before they could be clipped.
        RenderSettings.fogStartDistance = 25f;
        RenderSettings.fogEndDistance = 120f;
        var moods = new GameObject("Moods").AddComponent<ShowcaseMoods>();
        moods.moods = [Dusk(), Night(), Day()];

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        camera.transform.position = new Vector3(-1.5f, 4.2f, -13f);
        // LookAt turns the camera from where it stands now, so the position has to be set first.
        camera.transform.LookAt(new Vector3(0.5f, 1.6f, 2f));

        // What never moves hangs under one root and is merged into a few meshes, as a track's scenery is.
        var scenery = new GameObject("Scenery").transform;
        Ground(scenery);
        // Built before Trees, which samples this terrain to find the height each trunk stands on.
        // The terrain itself is not put under the scenery root.
        var hills = Hills();
        Primitives(scenery);
        Trees(scenery, hills);
        Banner(scenery);
        Sparks(scenery);
        Title();
        Lamp(scenery);
        // The light has to be in place before Apply runs below. The lamp's light is not in this
        // list, as Lamp creates it and returns nothing.
        moods.darkLights = [ScrollingSign(scenery)];
        Mirror(scenery);
        // Runs after the last helper that parents anything to the root; an object added under it
        // later would miss the merge. A new exhibit that moves should be created without the
        // scenery parent, as the crate and the flag are.
        StaticBatching.Combine(scenery.gameObject);
        moods.Apply();

        // A run started in "bench" mode gets the same scene without the help object.
        if (Application.launchMode != "bench")
            new GameObject("Showcase Help").AddComponent<ShowcaseHelp>();
    }

    /// <summary>
    /// Stacks thin boxes so that no two upper faces share a height: the road's top is at 0.02, the
    /// lane marks reach from there to 0.04, and the kerbs rise to 0.12. Coplanar faces would
    /// flicker. The kerbs are centred 3.3 from the middle and 0.6 wide, so they start exactly at
    /// the road's edge, 3.0.
    /// </summary>
    static void Ground(Transform scenery)
    {
        var ground = Primitive(PrimitiveType.Plane, "Ground", Vector3.zero, Grass, scenery);
        ground.transform.localScale = new Vector3(30f, 1f, 30f);
        var road = Primitive(PrimitiveType.Cube, "Road", new Vector3(0f, 0.01f, 20f), Asphalt, scenery);
        road.transform.localScale = new Vector3(6f, 0.02f, 140f);
        for (var i = 0; i < 14; i++)
        {
            // Marks are 3 long and 9 apart, leaving gaps of 6; the fourteen centres run from z =
            // -40 to -40 + 13 * 9 = 77, inside the road's span of -50 to 90.
            var dash = Primitive(PrimitiveType.Cube, "Lane Mark", new Vector3(0f, 0.03f, -40f + i * 9f), new Color(0.95f, 0.95f, 0.90f), scenery);
            dash.transform.localScale = new Vector3(0.25f, 0.02f, 3f);
        }
        // Steps by 2, so side takes the values -1 and 1 and mirrors the row of kerbs across the
        // road.
        for (var side = -1; side <= 1; side += 2)
        for (var i = 0; i < 24; i++)
        {
            var kerb = Primitive(PrimitiveType.Cube, "Kerb", new Vector3(side * 3.3f, 0.06f, -40f + i * 5f), i % 2 == 0 ? new Color(0.85f, 0.12f, 0.12f) : Color.white, scenery);
            kerb.transform.localScale = new Vector3(0.6f, 0.12f, 2.5f);
        }
    }

    static void Primitives(Transform scenery)
    {
        // No parent is passed for the crate, the bollard or the glass because Spin animates them,
        // and a merged mesh could not turn on its own. The ball and the drum stand still and go
        // under the root.
        var cube = Primitive(PrimitiveType.Cube, "Crate", new Vector3(-5f, 1.2f, 2f), new Color(0.90f, 0.35f, 0.20f));
        cube.transform.localScale = Vector3.one * 1.6f;
        Spin(cube, new Vector3(0f, 35f, 0f), 0.3f);

        var sphere = Primitive(PrimitiveType.Sphere, "Ball", new Vector3(5f, 1.1f, 1f), new Color(0.98f, 0.78f, 0.18f), scenery);
        sphere.transform.localScale = Vector3.one * 2f;

        var cylinder = Primitive(PrimitiveType.Cylinder, "Drum", new Vector3(7.5f, 1f, 6f), new Color(0.20f, 0.50f, 0.85f), scenery);
        cylinder.transform.localScale = new Vector3(1.4f, 1f, 1.4f);

        var capsule = Primitive(PrimitiveType.Capsule, "Bollard", new Vector3(-7.5f, 1f, 7f), new Color(0.55f, 0.30f, 0.75f));
        Spin(capsule, new Vector3(0f, 0f, 25f), 0f);

        var glass = Primitive(PrimitiveType.Cube, "Glass", new Vector3(-2.2f, 1.1f, -3f), new Color(0.55f, 0.85f, 1f, 0.40f));
        glass.transform.localScale = new Vector3(2.2f, 2.2f, 0.5f);
        // The colour's alpha of 0.40 needs a blending shader to show. Changing sharedMaterial
        // affects this box alone, since Place gives each object a new material.
        glass.GetComponent<MeshRenderer>()!.sharedMaterial!.shader = Shader.Find("Transparent/Diffuse")!;
        Spin(glass, new Vector3(0f, 20f, 0f), 0f);
    }

    static void Trees(Transform scenery, Terrain hills)
    {
        // The fixed seed gives the same wood on each run, which keeps screenshots comparable. Each
        // tree draws four numbers in order (x, z, size, crown tint), so an extra draw inside the
        // loop would shift the trees after it.
        var random = new System.Random(7);
        for (var i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even trees go left and odd ones right, between 11 and 41 units from the middle,
            // which keeps them clear of the road and its kerbs.
            var x = side * (11f + (float)random.NextDouble() * 30f);
            var z = -20f + (float)random.NextDouble() * 110f;
            var size = 0.8f + (float)random.NextDouble() * 0.8f;
            // Trees are also scattered beyond the hill patch, and the ground plane lies at height
            // 0, so the lower bound keeps a trunk from starting beneath the plane.
            var ground = Mathf.Max(0f, hills.SampleHeight(new Vector3(x, 0f, z)));
            var trunk = Part(ShowcaseTreeMeshes.trunk, "Trunk", new Vector3(x, ground + size, z), new Color(0.45f, 0.30f, 0.18f), scenery);
            trunk.transform.localScale = new Vector3(0.35f * size, size, 0.35f * size);
            var crown = Part(ShowcaseTreeMeshes.crown, "Crown", new Vector3(x, ground + size * 2.6f, z), new Color(0.18f + 0.1f * (float)random.NextDouble(), 0.45f, 0.22f), scenery);
            crown.transform.localScale = new Vector3(2.2f, 2.8f, 2.2f) * size;
            crown.transform.rotation = Quaternion.Euler(0f, i * 47f, 0f);
        }
    }

    static void Banner(Transform scenery)
    {
        var pole = Primitive(PrimitiveType.Cylinder, "Flag Pole", new Vector3(3.6f, 3f, 15f), new Color(0.75f, 0.75f, 0.78f), scenery);
        pole.transform.localScale = new Vector3(0.15f, 3f, 0.15f);
        var flag = new GameObject("Flag");
        flag.transform.position = new Vector3(3.65f, 3.6f, 15f);
        // The filter gets no mesh here. Filter and renderer are added ahead of ShowcaseFlag, so
        // both are already on the object when that component arrives.
        flag.AddComponent<MeshFilter>();
        flag.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Standard")) { name = "Flag" };
        flag.AddComponent<ShowcaseFlag>();
    }

    static void Sparks(Transform scenery)
    {
        var chimney = Primitive(PrimitiveType.Cylinder, "Burner", new Vector3(4f, 0.4f, 9f), new Color(0.30f, 0.30f, 0.32f), scenery);
        chimney.transform.localScale = new Vector3(0.8f, 0.4f, 0.8f);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.transform.position = new Vector3(4f, 0.85f, 9f);
        // Particles leave along the emitter's forward axis; pitching it by -90 degrees points that
        // axis straight up.
        sparks.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var main = sparks.main;
        main.startLifetime = new MinMaxCurve(1.2f, 2.0f);
        main.startSpeed = new MinMaxCurve(4f, 6.5f);
        main.startSize = new MinMaxCurve(0.18f, 0.35f);
        main.startColor = new MinMaxGradient(new Color(1f, 0.85f, 0.30f), new Color(1f, 0.45f, 0.10f));
        main.gravityModifier = 0.6f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Leaves headroom: 80 per second living at most 2 seconds is about 160 alive, and the
        // opening burst of 60 brings it to some 220.
        main.maxParticles = 400;
        var emission = sparks.emission;
        emission.rateOverTime = 80f;
        var shape = sparks.shape;
        shape.angle = 18f;
        shape.radius = 0.25f;
        var fade = sparks.colorOverLifetime;
        fade.enabled = true;
        // The end colour has alpha 0, so a spark fades away over its life instead of vanishing at
        // full brightness.
        fade.color = new MinMaxGradient(Color.white, new Color(1f, 0.3f, 0.1f, 0f));
        sparks.material = new Material(Shader.Find("Particles/Additive")) { name = "Sparks", mainTexture = Texture2D.SoftDisc(16) };
        // A screenshot a few frames in should already show a full fountain.
        sparks.Emit(60);
    }

    static void Title()
    {
        var title = new GameObject("Title").AddComponent<TextMesh>();
        title.text = "REDLINE MOTO";
        title.characterSize = 1.8f;
        title.anchor = TextAnchor.MiddleCenter;
        title.alignment = TextAlignment.Center;
        title.color = new Color(0.95f, 0.20f, 0.15f);
        title.transform.position = new Vector3(0f, 7.2f, 10f);
        var subtitle = new GameObject("Subtitle").AddComponent<TextMesh>();
        subtitle.text = "engine showcase";
        subtitle.characterSize = 0.55f;
        subtitle.anchor = TextAnchor.MiddleCenter;
        subtitle.color = Color.white;
        subtitle.transform.position = new Vector3(0f, 5.9f, 10f);
    }

    /// <summary>The chevron sign, with a floodlight on its board that lights the road in the dark.</summary>
    static Light ScrollingSign(Transform scenery)
    {
        var board = Primitive(PrimitiveType.Cube, "Sign Board", new Vector3(-4.5f, 2.6f, 12f), new Color(0.15f, 0.15f, 0.17f), scenery);
        board.transform.localScale = new Vector3(4.4f, 1.3f, 0.2f);
        // Sits at z = 11.88, just in front of the board's near face at 12 - 0.1 = 11.9, so the two
        // do not fight for depth. It has no scenery parent because ShowcaseScroller works on its
        // material.
        var face = Primitive(PrimitiveType.Quad, "Sign Arrows", new Vector3(-4.5f, 2.6f, 11.88f), Color.white);
        face.transform.localScale = new Vector3(4f, 1f, 1f);
        var material = face.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.shader = Shader.Find("Unlit/Texture")!;
        material.mainTexture = Chevrons();
        // Repeats the texture four times across the face; with two chevrons in each copy, eight
        // are visible.
        material.mainTextureScale = new Vector2(4f, 1f);
        face.AddComponent<ShowcaseScroller>().target = material;
        for (var side = -1; side <= 1; side += 2)
        {
            var leg = Primitive(PrimitiveType.Cube, "Sign Leg", new Vector3(-4.5f + side * 1.9f, 1f, 12f), new Color(0.6f, 0.6f, 0.62f), scenery);
            leg.transform.localScale = new Vector3(0.15f, 2f, 0.15f);
        }
        var spot = new GameObject("Sign Light").AddComponent<Light>();
        spot.type = LightType.Spot;
        spot.color = new Color(0.75f, 0.85f, 1f);
        spot.intensity = 2.2f;
        spot.range = 14f;
        spot.spotAngle = 50f;
        spot.transform.position = new Vector3(-4.2f, 3.4f, 11.6f);
        // Aims from just above and in front of the board down at the near lane. The target is
        // about 6.7 units away, well inside the range of 14. Like the camera, the light must be
        // positioned before it is turned.
        spot.transform.LookAt(new Vector3(-0.8f, 0f, 7f));
        return spot;
    }

    /// <summary>A street lamp by the road whose warm point light pools on the asphalt and the kerbs.</summary>
    static void Lamp(Transform scenery)
    {
        var post = Primitive(PrimitiveType.Cylinder, "Lamp Post", new Vector3(3.9f, 1.75f, 3f), new Color(0.30f, 0.31f, 0.34f), scenery);
        post.transform.localScale = new Vector3(0.12f, 1.75f, 0.12f);
        var arm = Primitive(PrimitiveType.Cube, "Lamp Arm", new Vector3(3.4f, 3.45f, 3f), new Color(0.30f, 0.31f, 0.34f), scenery);
        arm.transform.localScale = new Vector3(1.1f, 0.08f, 0.08f);
        var bulb = Primitive(PrimitiveType.Sphere, "Lamp Bulb", new Vector3(2.9f, 3.3f, 3f), new Color(1f, 0.85f, 0.55f), scenery);
        bulb.transform.localScale = Vector3.one * 0.3f;
        // An unlit shader shows the bulb in its plain colour, so it looks bright whatever the
        // scene's lighting; the light that falls on the road is the separate object below.
        bulb.GetComponent<MeshRenderer>()!.sharedMaterial!.shader = Shader.Find("Unlit/Color")!;
        var light = new GameObject("Lamp Light").AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.62f, 0.28f);
        light.intensity = 1.8f;
        light.range = 7f;
        // Hangs just under the bulb, whose lowest point is 3.15. From a height of 3, a range of 7
        // reaches the ground out to about 6.3 units (the root of 49 - 9).
        light.transform.position = new Vector3(2.9f, 3.0f, 3f);
    }

    /// <summary>A framed mirror on a stand by the road, turned to show the camera the road, the crate and the hills across it.</summary>
    static void Mirror(Transform scenery)
    {
        var stand = Primitive(PrimitiveType.Cube, "Mirror Stand", new Vector3(4.8f, 1.2f, -4f), new Color(0.25f, 0.25f, 0.28f), scenery);
        stand.transform.localScale = new Vector3(0.3f, 2.4f, 0.3f);
        var frame = Primitive(PrimitiveType.Cube, "Mirror Frame", new Vector3(4.8f, 3f, -4f), new Color(0.12f, 0.12f, 0.14f), scenery);
        frame.transform.localScale = new Vector3(3.4f, 2.2f, 0.2f);
        frame.transform.rotation = Quaternion.Euler(0f, 75f, 0f);
        var glass = Primitive(PrimitiveType.Quad, "Mirror Glass", Vector3.zero, new Color(0.92f, 0.96f, 1f));
        // Keeping the local values (false) makes the glass inherit the frame's turn and scale. The
        // position and scale below are therefore fractions of the frame: 0.92 of 3.4 is about 3.13
        // wide, which leaves a narrow border.
        glass.transform.SetParent(frame.transform, false);
        // The frame's front face is at -0.5 in its own space; the extra 0.01, scaled by the depth
        // of 0.2, lifts the glass 0.002 units off it.
        glass.transform.localPosition = new Vector3(0f, 0f, -0.51f);
        glass.transform.localScale = new Vector3(0.92f, 0.88f, 1f);
        var material = glass.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // Falls back to the shader Place assigned when the mirror effect is not found, so the
        // glass still draws.
        material.shader = Shader.Find("Effects/Mirror") ?? material.shader;
        material.SetFloat("_Reflectivity", 0.9f);
        glass.AddComponent<ShowcaseMirror>();
    }

    /// <summary>A patch of low hills left of the road: grass, with dirt on the slopes and along a winding track.</summary>
    static Terrain Hills()
    {
        const int heights = 17, texels = 32;
        var data = new TerrainData(heights, texels) { size = new Vector3(34f, 2.4f, 80f) };
        data.terrainLayers =
        [
            new TerrainLayer { name = "Grass", diffuseTexture = NoiseTexture("Grass", new Color(0.40f, 0.60f, 0.28f), new Color(0.30f, 0.50f, 0.22f), 1), tileSize = new Vector2(6f, 6f) },
            new TerrainLayer { name = "Dirt", diffuseTexture = NoiseTexture("Dirt", new Color(0.55f, 0.42f, 0.28f), new Color(0.42f, 0.31f, 0.20f), 2), tileSize = new Vector2(4f, 4f) },
        ];
        var h = new float[heights, heights];
        for (var z = 0; z < heights; z++)
        for (var x = 0; x < heights; x++)
        {
            float u = x / (heights - 1f), v = z / (heights - 1f);
            // Flat at the rim so the patch meets the ground; rolling inside.
            var rim = Mathf.Clamp01(Mathf.Min(Mathf.Min(u, 1f - u), Mathf.Min(v, 1f - v)) * 6f);
            // The array is indexed z first. On the rim the value is 0.02, which holds the edge
            // slightly above zero; rim reaches 1 a sixth of the way in. With noise in 0 to 1 the
            // result peaks near 0.94, and the last factor halves the hills towards the right edge,
            // the one facing the road.
            h[z, x] = 0.02f + rim * (0.35f + 0.65f * Mathf.PerlinNoise(u * 3.1f + 0.7f, v * 5.3f + 0.2f)) * (1f - u * 0.5f);
        }
        data.SetHeights(0, 0, h);
        var w = new float[texels, texels, 2];
        for (var z = 0; z < texels; z++)
        for (var x = 0; x < texels; x++)
        {
            float u = (x + 0.5f) / texels, v = (z + 0.5f) / texels;
            // Dirt weight is 1 on the track's centre line and falls to 0 at an eighth of the
            // patch's width to either side. At v = 0 the centre is u = 0.74, so u = 0.80 gives 1 -
            // 0.06 * 8 = 0.52.
            var track = Mathf.Clamp01(1f - Mathf.Abs(u - (0.74f + 0.12f * Mathf.Sin(v * 9f))) * 8f);
            // Reads the heights back, so SetHeights must come first. Only ground rising towards +x
            // gives a positive difference; falling ground clamps to 0 and gets no dirt from this
            // term.
            var slope = Mathf.Clamp01((data.GetInterpolatedHeight(u + 0.04f, v) - data.GetInterpolatedHeight(u - 0.04f, v)) * 0.9f);
            var dirt = Mathf.Max(track, slope);
            // The last index follows the order of terrainLayers: 0 is grass, 1 is dirt. The pair
            // sums to 1, so the blend neither darkens nor brightens the ground.
            w[z, x, 0] = 1f - dirt;
            w[z, x, 1] = dirt;
        }
        data.SetAlphamaps(0, 0, w);
        var go = new GameObject("Hills");
        go.transform.position = new Vector3(-43f, 0f, -12f);
        var terrain = go.AddComponent<Terrain>();
        terrain.terrainData = data;
        return terrain;
    }

    static Texture2D NoiseTexture(string name, Color light, Color dark, int seed)
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { name = name };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Tiles seamlessly: the noise is sampled on a torus.
            float a = x * Mathf.PI * 2f / size, b = y * Mathf.PI * 2f / size;
            // Both angles make a full turn over 64 pixels, so the pixel past the edge would equal
            // the first one. The seed shifts the sampled area, giving grass and dirt different
            // patterns.
            var n = Mathf.PerlinNoise(seed * 7.1f + Mathf.Cos(a) * 2f + Mathf.Sin(b) * 0.3f, seed * 3.3f + Mathf.Sin(a) * 2f + Mathf.Cos(b) * 2f);
            texture.SetPixel(x, y, Color.Lerp(dark, light, n));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The sun low ahead and to the right, the sky warming at the horizon, the lamp and the sign light already on.</summary>
    static ShowcaseMood Dusk() => new("Dusk",
        Sky("Dusk Sky", new Color(0.16f, 0.27f, 0.55f), new Color(0.96f, 0.68f, 0.46f), new Color(0.40f, 0.36f, 0.34f), new Color(1f, 0.72f, 0.40f), 2.4f, 0f),
        new Color(1f, 0.74f, 0.50f), 0.85f, Quaternion.Euler(8f, 212f, 0f), new Color(0.42f, 0.42f, 0.52f), new Color(0.82f, 0.66f, 0.56f), lightsOn: false);

    /// <summary>
    /// The one mood of the three that passes a star brightness above 0 and turns lightsOn on.
    /// </summary>
    static ShowcaseMood Night() => new("Night",
        Sky("Night Sky", new Color(0.02f, 0.03f, 0.09f), new Color(0.10f, 0.12f, 0.20f), new Color(0.05f, 0.06f, 0.07f), new Color(0.78f, 0.82f, 0.95f), 1.5f, 1f),
        new Color(0.55f, 0.62f, 0.85f), 0.3f, Quaternion.Euler(9f, 148f, 0f), new Color(0.10f, 0.12f, 0.22f), new Color(0.07f, 0.09f, 0.15f), lightsOn: true);

    /// <summary>The sun high behind the camera: the scene lit from the front.</summary>
    static ShowcaseMood Day() => new("Day",
        Sky("Day Sky", new Color(0.18f, 0.40f, 0.78f), Horizon, new Color(0.45f, 0.50f, 0.42f), new Color(1f, 0.95f, 0.85f), 2.2f, 0f),
        new Color(1f, 0.94f, 0.82f), 0.95f, Quaternion.Euler(50f, 30f, 0f), new Color(0.36f, 0.40f, 0.48f), Horizon, lightsOn: false);

    static Material Sky(string name, Color top, Color horizon, Color ground, Color sun, float sunSize, float stars)
    {
        var sky = new Material(Shader.Find("Skybox/Procedural")) { name = name };
        sky.SetColor(Shader.SkyTopColor, top);
        sky.SetColor(Shader.SkyHorizonColor, horizon);
        sky.SetColor(Shader.SkyGroundColor, ground);
        sky.SetColor(Shader.SkySunColor, sun);
        sky.SetFloat(Shader.SkySunSize, sunSize);
        sky.SetFloat(Shader.SkyStarBrightness, stars);
        return sky;
    }

    /// <summary>
    /// Leaving out the parent puts the object at the scene's top level, and so outside the static
    /// merge.
    /// </summary>
    static GameObject Primitive(PrimitiveType type, string name, Vector3 position, Color color, Transform? parent = null)
    {
        var go = GameObject.CreatePrimitive(type);
        Place(go, name, position, color, parent);
        return go;
    }

    /// <summary>
    /// Does for a ready-made mesh what Primitive does for a built-in shape. The renderer must be
    /// added before Place, which writes to it.
    /// </summary>
    static GameObject Part(Mesh mesh, string name, Vector3 position, Color color, Transform parent)
    {
        var go = new GameObject();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        Place(go, name, position, color, parent);
        return go;
    }

    static void Place(GameObject go, string name, Vector3 position, Color color, Transform? parent)
    {
        go.name = name;
        go.transform.SetParent(parent, false);
        // Assigned after parenting and in world space, so callers give scene coordinates whatever
        // the parent.
        go.transform.position = position;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { name = name, color = color };
    }

    static void Spin(GameObject go, Vector3 degreesPerSecond, float bob)
    {
        var spinner = go.AddComponent<ShowcaseSpinner>();
        spinner.degreesPerSecond = degreesPerSecond;
        spinner.bobHeight = bob;
    }

    static Texture2D Chevrons()
    {
        const int w = 64, h = 32;
        var texture = new Texture2D(w, h) { name = "Chevrons" };
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Shifts the stripe by the distance from the middle row, bending it into an arrow. At
            // y = 16 yellow starts at x = 0 and 32, at y = 0 at x = 16, so the tip points towards
            // +x. The period of 32 divides the width of 64, so the pattern wraps without a seam.
            var band = (x + Math.Abs(y - h / 2)) % 32;
            texture.SetPixel(x, y, band < 14 ? new Color(1f, 0.78f, 0.10f) : new Color(0.10f, 0.10f, 0.12f));
        }
        texture.Apply();
        return texture;
    }
}
