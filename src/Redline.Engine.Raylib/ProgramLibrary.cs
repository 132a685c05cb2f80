using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineShader = Redline.Engine.Rendering.Shader;

namespace Redline.Engine.Raylib;

/// <summary>
/// Every program the scene passes use: the built-in ones, compiled at start, and the shipped ones,
/// compiled on first use for meshes or for full-screen passes. A shipped program that does not
/// compile or link is reported once and drawn with the lit program (meshes) or as a plain copy
/// (passes): raylib would silently put its own default in its place, so its id is checked.
/// </summary>
sealed class ProgramLibrary : IDisposable
{
    static readonly HashSet<string> FedByTheBackend = new(StringComparer.Ordinal)
    {
        "mvp", "matModel", "matNormal", "lit", "time", "viewport", "eyePosition", "sunDirection", "sunColor", "ambientColor",
        "lightCount", "lightPosition", "lightColor", "lightSpot", "fogColor", "fogParams", "inverseViewProjection", "sunToward",
        "_MainTex_TexelSize", "_PrevTex", "_DepthTex", "_Pass",
    };

    static readonly (string, string)[] SurfaceInputs = [("_Color", "vec4"), ("_MainTex", "sampler2D"), ("_MainTex_ST", "vec4")];

    readonly Dictionary<EngineShader, GpuProgram> _mesh = [];
    readonly Dictionary<EngineShader, GpuProgram> _screen = [];
    readonly List<GpuProgram> _owned = [];

    public ProgramLibrary()
    {
        lit = Build("lit", MeshVertex(null), Glsl.Version + Glsl.MeshFragmentPrelude + Glsl.LitFragmentMain, SurfaceInputs, 0)
            ?? throw new InvalidOperationException("The lit shader did not compile or link (GLSL 330 needed)");
        terrain = Required("terrain", MeshVertex(null), Glsl.MeshFragmentPrelude + Glsl.TerrainFragmentMain,
            [.. SurfaceInputs, ("_Control", "sampler2D"), .. Layers("sampler2D", ""), .. Layers("vec4", "_ST")]);
        skyGradient = Required("gradient sky", SkyVertex, Glsl.SkyFragmentPrelude + Glsl.SkyGradientMain, SkyColours);
        skyProcedural = Required("procedural sky", SkyVertex, Glsl.SkyFragmentPrelude + Glsl.SkyProceduralMain,
            [.. SkyColours, ("_SunColor", "vec4"), ("_SunSize", "float"), ("_StarBrightness", "float")]);
        skySixSided = Required("six-sided sky", SkyVertex, Glsl.SkyFragmentPrelude + Glsl.SkySixSidedMain,
            [("_Tint", "vec4"), .. EngineShader.SkyFaces.Select(f => (f, "sampler2D"))]);
        copy = Required("copy", ScreenVertex, Glsl.ScreenFragmentPrelude + "void main() { finalColor = texture(_MainTex, uv); }", []);
    }

    public GpuProgram lit { get; }
    public GpuProgram terrain { get; }
    public GpuProgram skyGradient { get; }
    public GpuProgram skyProcedural { get; }
    public GpuProgram skySixSided { get; }

    /// <summary>Draws its source unchanged: a pass whose program failed, and the last copy of a chain.</summary>
    public GpuProgram copy { get; }

    static (string, string)[] SkyColours => [("_TopColor", "vec4"), ("_HorizonColor", "vec4"), ("_GroundColor", "vec4")];

    static IEnumerable<(string, string)> Layers(string type, string suffix) => EngineShader.TerrainLayers.Select(l => (l + suffix, type));

    static string ScreenVertex => Glsl.Version + Glsl.ScreenVertex;

    static string SkyVertex => Glsl.Version + Glsl.SkyVertex;

    public GpuProgram Mesh(EngineShader shader) => shader.program switch
    {
        EngineShader.Program.Terrain => terrain,
        EngineShader.Program.Custom => Shipped(shader, _mesh, forScreen: false),
        _ => lit,
    };

    public GpuProgram? Sky(EngineShader shader) => shader.program switch
    {
        EngineShader.Program.SkyGradient => skyGradient,
        EngineShader.Program.SkyProcedural => skyProcedural,
        EngineShader.Program.SkySixSided => skySixSided,
        _ => null,
    };

    /// <summary>The full-screen form of a shipped program; built-in shaders have none and copy their source.</summary>
    public GpuProgram Screen(EngineShader shader) =>
        shader.program == EngineShader.Program.Custom ? Shipped(shader, _screen, forScreen: true) : copy;

    GpuProgram Shipped(EngineShader shader, Dictionary<EngineShader, GpuProgram> cache, bool forScreen)
    {
        if (cache.TryGetValue(shader, out var program)) return program;
        var source = shader.source!;
        var declared = new List<(string, string)>();
        if (!forScreen) declared.AddRange(SurfaceInputs);
        for (var i = 0; i < source.uniforms.Count; i++)
        {
            var name = source.uniforms[i];
            if (FedByTheBackend.Contains(name) || declared.Exists(d => d.Item1 == name) || (forScreen && name == "_MainTex")) continue;
            declared.Add((name, source.uniformTypes[i]));
        }
        var built = forScreen
            ? Build(shader.name, ScreenVertex, Stage(source.fragment, Glsl.ScreenFragmentPrelude), declared, GpuProgram.FirstScreenMaterialUnit)
            : Build(shader.name, MeshVertex(source.vertex), Stage(source.fragment, Glsl.MeshFragmentPrelude), declared, 0);
        if (built == null)
            Log.Error($"Shader \"{shader.name}\" ({source.path}) did not compile or link; drawing it {(forScreen ? "as a plain copy" : "with the lit shader")}");
        program = built ?? (forScreen ? copy : lit);
        cache[shader] = program;
        return program;
    }

    static string MeshVertex(string? shipped) => shipped == null
        ? Glsl.Version + Glsl.MeshVertexPrelude + Glsl.MeshVertexMain
        : Stage(shipped, Glsl.MeshVertexPrelude);

    /// <summary>A stage with the prelude put before it, unless it starts with its own version line.</summary>
    static string Stage(string source, string prelude) =>
        source.TrimStart().StartsWith("#version", StringComparison.Ordinal) ? source : Glsl.Version + prelude + source;

    GpuProgram Required(string name, string vertex, string fragment, IReadOnlyList<(string, string)> declared) =>
        Build(name, vertex, Glsl.Version + fragment, declared, 0) ?? throw new InvalidOperationException($"The {name} shader did not compile or link");

    GpuProgram? Build(string name, string vertex, string fragment, IReadOnlyList<(string, string)> declared, int firstUnit)
    {
        var shader = LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        var program = new GpuProgram(name, shader, declared, firstUnit);
        _owned.Add(program);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _owned) program.Dispose();
        _owned.Clear();
        _mesh.Clear();
        _screen.Clear();
    }
}
