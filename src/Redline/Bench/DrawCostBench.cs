using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Bench;

/// <summary>
/// What a draw costs the engine. 1,500 small cubes, none merged, in twelve materials (half of them
/// textured), a third of them turning and moving every frame, under four point lights; each cube
/// covers a few pixels, so the GPU's share stays small. Besides the frame figures: the submission
/// per draw (the engine's work and the GL driver's), and the engine's own work per draw (culling,
/// sorting, bounds, matrices, light and program choice, material state: everything but the GL
/// calls, timed by the renderer around them).
/// </summary>
public sealed class DrawCostBench : SceneFrameTime
{
    const string Scene = "DrawCost";
    const int Columns = 50, Rows = 30, Materials = 12, Lights = 4;

    readonly double[] _managed = new double[4096];
    readonly double[] _submit = new double[4096];
    int _frames;

    public override string name => "draws";
    public override string description => $"{Columns * Rows} separate draws: the engine's work per draw, in a window";
    protected override string sceneName => Scene;

    protected override void Prepare()
    {
        frameStats.timeManagedWork = true;
        EngineRuntime.Current.catalogue.Register(Scene, Build);
    }

    protected override void AfterFrame()
    {
        var at = _frames++ % _managed.Length;
        var draws = Math.Max(1, frameStats.drawCalls);
        _managed[at] = frameStats.managedSeconds * 1e6 / draws;
        _submit[at] = frameStats.submitSeconds * 1e6 / draws;
    }

    protected override void Report(BenchContext context)
    {
        // The last 600 frames are the measured ones.
        var count = Math.Min(600, Math.Min(_frames, _managed.Length));
        var managed = new double[count];
        var submit = new double[count];
        for (var i = 0; i < count; i++)
        {
            var at = (_frames - count + i) % _managed.Length;
            managed[i] = _managed[at];
            submit[i] = _submit[at];
        }
        context.Report("submit per draw (engine + GL driver)", Samples.Median(submit), "us");
        context.Report("engine work per draw (GL calls aside)", Samples.Median(managed), "us");
    }

    static void Build()
    {
        RenderSettings.ambientLight = new Color(0.3f, 0.3f, 0.35f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, 30f, 0f);
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -30f);
        camera.clearFlags = CameraClearFlags.SolidColor;

        var materials = new Material[Materials];
        var texture = new Texture2D(8, 8) { name = "Checks" };
        for (var i = 0; i < 64; i++) texture.SetPixel(i % 8, i / 8, (i + i / 8) % 2 == 0 ? Color.white : Color.grey);
        texture.Apply();
        for (var m = 0; m < Materials; m++)
            materials[m] = new Material(Shader.Find("Standard")) { color = new Color(0.4f + 0.05f * m, 0.9f - 0.05f * m, 0.6f), mainTexture = m % 2 == 0 ? texture : null };

        for (var l = 0; l < Lights; l++)
        {
            var light = new GameObject($"Lamp {l}").AddComponent<Light>();
            light.type = LightType.Point;
            light.range = 8f;
            light.transform.position = new Vector3(-15f + l * 10f, 0f, -2f);
        }

        for (var r = 0; r < Rows; r++)
        for (var c = 0; c < Columns; c++)
        {
            var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.transform.position = new Vector3((c - Columns / 2f) * 0.9f, (r - Rows / 2f) * 0.9f, 0f);
            cube.transform.localScale = Vector3.one * 0.25f;
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = materials[(r * Columns + c) % Materials];
            if ((r * Columns + c) % 3 == 0) cube.AddComponent<DrawCostMover>();
        }
    }
}
