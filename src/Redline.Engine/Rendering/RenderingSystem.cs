namespace Redline.Engine.Rendering;

/// <summary>
/// What there is to draw: components register here while enabled, so the renderer never walks
/// the scene. Also holds each scene's <see cref="RenderEnvironment"/>, the shared primitive meshes
/// and the debug overlay's lines, and steps particles after LateUpdate. The partial files hold the
/// shaders and global shader values, and what cameras need as they draw.
/// </summary>
public sealed partial class RenderingSystem : IEngineSystem
{
    public int order => SystemOrder.Rendering;

    readonly List<Camera> _cameras = [];
    readonly List<Renderer> _renderers = [];
    readonly List<Light> _lights = [];
    readonly List<TextMesh> _texts = [];
    readonly List<ParticleSystem> _particleSystems = [];
    readonly List<Terrain> _terrains = [];
    readonly Dictionary<Scene, RenderEnvironment> _environments = [];

    internal static RenderingSystem current => EngineRuntime.Current.GetSystem<RenderingSystem>();

    /// <summary>The active scene's lighting, sky and fog, which the cameras draw with.</summary>
    public RenderEnvironment environment => EnvironmentOf(EngineRuntime.Current.scenes.active);

    /// <summary>
    /// Where <see cref="RenderSettings"/> writes: the scene being built (so a scene loading in the
    /// background does not change the one on screen), else the active one.
    /// </summary>
    internal RenderEnvironment settingsTarget => EnvironmentOf(EngineRuntime.Current.scenes.sceneForNewObjects);

    public DebugOverlay debugOverlay { get; } = new();


    internal PrimitiveMeshes primitives { get; } = new();

    public IReadOnlyList<Camera> cameras => _cameras;
    public IReadOnlyList<Renderer> renderers => _renderers;
    public IReadOnlyList<Light> lights => _lights;
    public IReadOnlyList<TextMesh> texts => _texts;
    public IReadOnlyList<ParticleSystem> particleSystems => _particleSystems;

    internal void Add(Camera camera) => AddOnce(_cameras, camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(Renderer renderer) => AddOnce(_renderers, renderer);
    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
    internal void Add(Light light) => AddOnce(_lights, light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(TextMesh text) => AddOnce(_texts, text);
    internal void Remove(TextMesh text) => _texts.Remove(text);
    internal void Add(ParticleSystem system) => AddOnce(_particleSystems, system);
    internal void Add(Terrain terrain) => AddOnce(_terrains, terrain);
    internal void Remove(Terrain terrain) => _terrains.Remove(terrain);
    internal IReadOnlyList<Terrain> terrains => _terrains;
    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);

    internal Camera? mainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
            return null;
        }
    }

    internal int enabledCameraCount => _cameras.Count;

    internal Camera[] EnabledCameras() => [.. _cameras];

    /// <summary>Enabled cameras by increasing depth; equal depths keep the order they were enabled in.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in _cameras)
        {
            var at = into.Count;
            while (at > 0 && into[at - 1].depth > camera.depth) at--;
            into.Insert(at, camera);
        }
    }

    /// <summary>The light the shader uses as the sun: <see cref="RenderSettings.sun"/>, else the first enabled directional light.</summary>
    public Light? ActiveSun()
    {
        if (environment.sun is { } sun && sun && sun.isActiveAndEnabled) return sun;
        foreach (var light in _lights)
            if (light.type == LightType.Directional) return light;
        return null;
    }

    public void LateUpdate()
    {
        // Particles are only ever seen.
        if (Platform.Application.isBatchMode) return;
        var dt = Time.deltaTime;
        for (var i = 0; i < _particleSystems.Count; i++) _particleSystems[i].Simulate(dt);
    }

    public void SceneUnloaded(Scene scene) => _environments.Remove(scene);

    RenderEnvironment EnvironmentOf(Scene scene)
    {
        if (!_environments.TryGetValue(scene, out var env)) _environments[scene] = env = new RenderEnvironment();
        return env;
    }

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
