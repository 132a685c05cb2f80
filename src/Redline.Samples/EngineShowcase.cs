using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>
/// A small scene that shows what the renderer does: lit flat-shaded primitives, a see-through
/// box, a waving banner (dynamic mesh), sparks (particles), fog, the sky gradient, 3D text, a
/// scrolling sign and a monitor showing a second camera's render texture.
/// </summary>
public static class EngineShowcase
{
    public const string SceneName = "EngineShowcase";

    static readonly Color Grass = new(0.42f, 0.62f, 0.30f);
    static readonly Color Asphalt = new(0.22f, 0.23f, 0.26f);
    static readonly Color Horizon = new(0.80f, 0.86f, 0.90f);

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        RenderSettings.skyTopColor = new Color(0.18f, 0.40f, 0.78f);
        RenderSettings.skyHorizonColor = Horizon;
        RenderSettings.skyGroundColor = new Color(0.45f, 0.50f, 0.42f);
        RenderSettings.ambientLight = new Color(0.36f, 0.40f, 0.48f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Horizon;
        RenderSettings.fogStartDistance = 25f;
        RenderSettings.fogEndDistance = 120f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.94f, 0.82f);
        sun.intensity = 0.95f;
        sun.transform.rotation = Quaternion.Euler(50f, 30f, 0f);
        RenderSettings.sun = sun;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        camera.transform.position = new Vector3(-1.5f, 4.2f, -13f);
        camera.transform.LookAt(new Vector3(0.5f, 1.6f, 2f));

        // What never moves hangs under one root and is merged into a few meshes, as a track's scenery is.
        var scenery = new GameObject("Scenery").transform;
        Ground(scenery);
        Primitives(scenery);
        Trees(scenery);
        Banner(scenery);
        Sparks(scenery);
        Title();
        ScrollingSign(scenery);
        Monitor(scenery);
        StaticBatching.Combine(scenery.gameObject);

        if (Application.launchMode != "bench")
            new GameObject("Showcase Help").AddComponent<ShowcaseHelp>();
    }

    static void Ground(Transform scenery)
    {
        var ground = Primitive(PrimitiveType.Plane, "Ground", Vector3.zero, Grass, scenery);
        ground.transform.localScale = new Vector3(30f, 1f, 30f);
        var road = Primitive(PrimitiveType.Cube, "Road", new Vector3(0f, 0.01f, 20f), Asphalt, scenery);
        road.transform.localScale = new Vector3(6f, 0.02f, 140f);
        for (var i = 0; i < 14; i++)
        {
            var dash = Primitive(PrimitiveType.Cube, "Lane Mark", new Vector3(0f, 0.03f, -40f + i * 9f), new Color(0.95f, 0.95f, 0.90f), scenery);
            dash.transform.localScale = new Vector3(0.25f, 0.02f, 3f);
        }
        for (var side = -1; side <= 1; side += 2)
        for (var i = 0; i < 24; i++)
        {
            var kerb = Primitive(PrimitiveType.Cube, "Kerb", new Vector3(side * 3.3f, 0.06f, -40f + i * 5f), i % 2 == 0 ? new Color(0.85f, 0.12f, 0.12f) : Color.white, scenery);
            kerb.transform.localScale = new Vector3(0.6f, 0.12f, 2.5f);
        }
    }

    static void Primitives(Transform scenery)
    {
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
        glass.GetComponent<MeshRenderer>()!.sharedMaterial!.shader = Shader.Find("Transparent/Diffuse")!;
        Spin(glass, new Vector3(0f, 20f, 0f), 0f);
    }

    static void Trees(Transform scenery)
    {
        var random = new System.Random(7);
        for (var i = 0; i < 40; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (11f + (float)random.NextDouble() * 30f);
            var z = -20f + (float)random.NextDouble() * 110f;
            var size = 0.8f + (float)random.NextDouble() * 0.8f;
            var trunk = Primitive(PrimitiveType.Cylinder, "Trunk", new Vector3(x, size, z), new Color(0.45f, 0.30f, 0.18f), scenery);
            trunk.transform.localScale = new Vector3(0.35f * size, size, 0.35f * size);
            var crown = Primitive(PrimitiveType.Sphere, "Crown", new Vector3(x, size * 2.6f, z), new Color(0.18f + 0.1f * (float)random.NextDouble(), 0.45f, 0.22f), scenery);
            crown.transform.localScale = new Vector3(2.2f, 2.8f, 2.2f) * size;
        }
    }

    static void Banner(Transform scenery)
    {
        var pole = Primitive(PrimitiveType.Cylinder, "Flag Pole", new Vector3(3.6f, 3f, 15f), new Color(0.75f, 0.75f, 0.78f), scenery);
        pole.transform.localScale = new Vector3(0.15f, 3f, 0.15f);
        var flag = new GameObject("Flag");
        flag.transform.position = new Vector3(3.65f, 3.6f, 15f);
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
        sparks.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var main = sparks.main;
        main.startLifetime = new MinMaxCurve(1.2f, 2.0f);
        main.startSpeed = new MinMaxCurve(4f, 6.5f);
        main.startSize = new MinMaxCurve(0.18f, 0.35f);
        main.startColor = new MinMaxGradient(new Color(1f, 0.85f, 0.30f), new Color(1f, 0.45f, 0.10f));
        main.gravityModifier = 0.6f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 400;
        var emission = sparks.emission;
        emission.rateOverTime = 80f;
        var shape = sparks.shape;
        shape.angle = 18f;
        shape.radius = 0.25f;
        var fade = sparks.colorOverLifetime;
        fade.enabled = true;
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

    static void ScrollingSign(Transform scenery)
    {
        var board = Primitive(PrimitiveType.Cube, "Sign Board", new Vector3(-4.5f, 2.6f, 12f), new Color(0.15f, 0.15f, 0.17f), scenery);
        board.transform.localScale = new Vector3(4.4f, 1.3f, 0.2f);
        var face = Primitive(PrimitiveType.Quad, "Sign Arrows", new Vector3(-4.5f, 2.6f, 11.88f), Color.white);
        face.transform.localScale = new Vector3(4f, 1f, 1f);
        var material = face.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.shader = Shader.Find("Unlit/Texture")!;
        material.mainTexture = Chevrons();
        material.mainTextureScale = new Vector2(4f, 1f);
        face.AddComponent<ShowcaseScroller>().target = material;
        for (var side = -1; side <= 1; side += 2)
        {
            var leg = Primitive(PrimitiveType.Cube, "Sign Leg", new Vector3(-4.5f + side * 1.9f, 1f, 12f), new Color(0.6f, 0.6f, 0.62f), scenery);
            leg.transform.localScale = new Vector3(0.15f, 2f, 0.15f);
        }
    }

    static void Monitor(Transform scenery)
    {
        var screen = new RenderTexture(320, 200) { name = "Monitor" };
        var overhead = new GameObject("Monitor Camera").AddComponent<Camera>();
        overhead.targetTexture = screen;
        overhead.fieldOfView = 50f;
        overhead.depth = -1f;
        overhead.clearFlags = CameraClearFlags.Skybox;
        var orbit = overhead.gameObject.AddComponent<ShowcaseOrbit>();
        orbit.center = new Vector3(0f, 1f, 4f);
        orbit.radius = 16f;
        orbit.height = 11f;
        orbit.degreesPerSecond = 25f;
        orbit.angle = -35f;

        var stand = Primitive(PrimitiveType.Cube, "Monitor Stand", new Vector3(4.8f, 1.2f, -4f), new Color(0.25f, 0.25f, 0.28f), scenery);
        stand.transform.localScale = new Vector3(0.3f, 2.4f, 0.3f);
        var frame = Primitive(PrimitiveType.Cube, "Monitor Frame", new Vector3(4.8f, 3f, -4f), new Color(0.12f, 0.12f, 0.14f), scenery);
        frame.transform.localScale = new Vector3(3.4f, 2.2f, 0.2f);
        frame.transform.rotation = Quaternion.Euler(0f, -20f, 0f);
        var display = Primitive(PrimitiveType.Quad, "Monitor Screen", Vector3.zero, Color.white);
        display.transform.SetParent(frame.transform, false);
        display.transform.localPosition = new Vector3(0f, 0f, -0.51f);
        display.transform.localScale = new Vector3(0.92f, 0.88f, 1f);
        var material = display.GetComponent<MeshRenderer>()!.sharedMaterial!;
        material.shader = Shader.Find("Unlit/Texture")!;
        material.mainTexture = screen;
    }

    static GameObject Primitive(PrimitiveType type, string name, Vector3 position, Color color, Transform? parent = null)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { name = name, color = color };
        return go;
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
            var band = (x + Math.Abs(y - h / 2)) % 32;
            texture.SetPixel(x, y, band < 14 ? new Color(1f, 0.78f, 0.10f) : new Color(0.10f, 0.10f, 0.12f));
        }
        texture.Apply();
        return texture;
    }
}
