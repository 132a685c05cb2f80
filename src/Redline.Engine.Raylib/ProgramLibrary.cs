using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineShader = Redline.Engine.Rendering.Shader;

namespace Redline.Engine.Raylib;

/// <summary>
/// Every program the scene passes use: the built-in ones and the shipped ones, the lit ones (mesh
/// programs) in one variant per light count of <see cref="Glsl.LightVariants"/>, each compiled on
/// first use. A shipped program that does not compile or link is reported once and drawn with the
/// lit program (meshes) or as a plain copy (passes): raylib would silently put its own default in
/// its place, so its id is checked.
/// </summary>
sealed class ProgramLibrary : IDisposable
{
    static readonly HashSet<string> FedByTheBackend = new(StringComparer.Ordinal)
    {
        "mvp", "matModel", "matNormal", "lit", "time", "viewport", "eyePosition", "sunDirection", "sunColor", "ambientColor",
        "lightPosition", "lightColor", "lightSpot", "fogColor", "fogParams", "inverseViewProjection", "sunToward", "sunShape",
        "_MainTex_TexelSize", "_PrevTex", "_DepthTex", "_Pass",
    };

    static readonly (string, string)[] SurfaceInputs = [("_Color", "vec4"), ("_MainTex", "sampler2D"), ("_MainTex_ST", "vec4")];

    /// <summary>
    /// A mesh program's variants by light count, textured or not (a surface without a texture
    /// skips the fetch, the dearest thing a pixel does under software GL) and fog mode, built when
    /// first asked for; null where one did not build.
    /// </summary>
    sealed class Family(Func<string, GpuProgram?> build)
    {
        const int Count = 5 * 2 * Glsl.FogModes;
        readonly GpuProgram?[] _variants = new GpuProgram?[Count];
        readonly bool[] _tried = new bool[Count];

        public GpuProgram? For(int lights, bool textured, int fog)
        {
            var v = 0;
            while (Glsl.LightVariants[v] < lights) v++;
            var at = (v * 2 + (textured ? 1 : 0)) * Glsl.FogModes + fog;
            if (!_tried[at])
            {
                _tried[at] = true;
                _variants[at] = build(Glsl.Header(Glsl.LightVariants[v], textured, fog));
                if (_variants[at] is { } built) built.lights = Glsl.LightVariants[v];
            }
            return _variants[at];
        }
    }

    readonly Family _lit;
    readonly Family _terrain;
    readonly Dictionary<EngineShader, Family> _mesh = [];
    readonly Dictionary<EngineShader, GpuProgram> _screen = [];
    readonly HashSet<EngineShader> _reported = [];
    readonly List<GpuProgram> _owned = [];

    public ProgramLibrary()
    {
        _lit = new Family(header => Build("lit", MeshVertex(null), header + Glsl.MeshFragmentPrelude + Glsl.LitFragmentMain, SurfaceInputs, 0));
        if (_lit.For(0, textured: true, fog: 0) == null) throw new InvalidOperationException("The lit shader did not compile or link (GLSL 330 needed)");
        _terrain = new Family(header => Build("terrain", MeshVertex(null), header + Glsl.MeshFragmentPrelude + Glsl.TerrainFragmentMain,
            [.. SurfaceInputs, ("_LayerCount", "float"), ("_Control", "sampler2D"), .. Layers("sampler2D", ""), .. Layers("vec4", "_ST")], 0));
        skyGradient = Required("gradient sky", SkyVertex, Glsl.SkyFragmentPrelude + Glsl.SkyGradientMain, SkyColours);
        skyProcedural = Required("procedural sky", SkyVertex, "#define STARS 0\n" + Glsl.SkyFragmentPrelude + Glsl.SkyProceduralMain,
            [.. SkyColours, ("_SunColor", "vec4"), ("_StarBrightness", "float")]);
        skyStarry = Required("starry sky", SkyVertex, "#define STARS 1\n" + Glsl.SkyFragmentPrelude + Glsl.SkyProceduralMain,
            [.. SkyColours, ("_SunColor", "vec4"), ("_StarBrightness", "float")]);
        skySixSided = Required("six-sided sky", SkyVertex, Glsl.SkyFragmentPrelude + Glsl.SkySixSidedMain,
            [("_Tint", "vec4"), .. EngineShader.SkyFaces.Select(f => (f, "sampler2D"))]);
        copy = Required("copy", ScreenVertex, Glsl.ScreenFragmentPrelude + "void main() { finalColor = texture(_MainTex, uv); }", []);
    }

    public GpuProgram skyGradient { get; }
    public GpuProgram skyProcedural { get; }

    /// <summary>The procedural sky with its stars: apart, as every pixel of a day sky would work them out only to add nothing.</summary>
    public GpuProgram skyStarry { get; }
    public GpuProgram skySixSided { get; }

    /// <summary>Draws its source unchanged: a pass whose program failed, and the last copy of a chain.</summary>
    public GpuProgram copy { get; }

    static (string, string)[] SkyColours => [("_TopColor", "vec4"), ("_HorizonColor", "vec4"), ("_GroundColor", "vec4")];

    static IEnumerable<(string, string)> Layers(string type, string suffix) => EngineShader.TerrainLayers.Select(l => (l + suffix, type));

    static string ScreenVertex => Glsl.Version + Glsl.ScreenVertex;

    static string SkyVertex => Glsl.Version + Glsl.SkyVertex;

    /// <summary>
    /// The program a mesh with this shader draws with when <paramref name="lights"/> lights reach it
    /// in a pass with this fog mode (0 none, then as <see cref="Rendering.FogMode"/> from 1);
    /// untextured only for the built-in lit shaders (the others read their textures as they like).
    /// </summary>
    public GpuProgram Mesh(EngineShader shader, int lights, bool textured, int fog)
    {
        textured |= shader.program != EngineShader.Program.Lit;
        var family = shader.program switch
        {
            EngineShader.Program.Terrain => _terrain,
            EngineShader.Program.Custom => ShippedFamily(shader),
            _ => _lit,
        };
        if (family.For(lights, textured, fog) is { } program) return program;
        if (_reported.Add(shader)) Log.Error($"Shader \"{shader.name}\" ({shader.source?.path ?? "built in"}) did not compile or link; drawing it with the lit shader");
        return _lit.For(lights, textured, fog) ?? _lit.For(0, textured: true, fog: 0)!;
    }

    public GpuProgram? Sky(Rendering.Material material) => material.shader.program switch
    {
        EngineShader.Program.SkyGradient => skyGradient,
        EngineShader.Program.SkyProcedural => material.GetFloat(EngineShader.SkyStarBrightness) > 0f ? skyStarry : skyProcedural,
        EngineShader.Program.SkySixSided => skySixSided,
        _ => null,
    };

    /// <summary>The full-screen form of a shipped program; built-in shaders have none and copy their source.</summary>
    public GpuProgram Screen(EngineShader shader)
    {
        if (shader.program != EngineShader.Program.Custom) return copy;
        if (_screen.TryGetValue(shader, out var program)) return program;
        var source = shader.source!;
        var built = Build(shader.name, ScreenVertex, Stage(source.fragment, Glsl.Version, Glsl.ScreenFragmentPrelude), Declared(source, forScreen: true), GpuProgram.FirstScreenMaterialUnit);
        if (built == null) Log.Error($"Shader \"{shader.name}\" ({source.path}) did not compile or link; drawing it as a plain copy");
        program = built ?? copy;
        _screen[shader] = program;
        return program;
    }

    Family ShippedFamily(EngineShader shader)
    {
        if (_mesh.TryGetValue(shader, out var family)) return family;
        family = NewShippedFamily(shader);
        _mesh[shader] = family;
        return family;
    }

    // Apart from the lookup above: the lambda's captures would otherwise be allocated on every call, found or not.
    Family NewShippedFamily(EngineShader shader)
    {
        var source = shader.source!;
        var declared = Declared(source, forScreen: false);
        return new Family(header => Build(shader.name, MeshVertex(source.vertex), Stage(source.fragment, header, Glsl.MeshFragmentPrelude), declared, 0));
    }

    /// <summary>What a shipped program's materials feed: its own uniforms (and, on meshes, the surface's), not what the backend sends.</summary>
    static List<(string, string)> Declared(Rendering.ShaderSource source, bool forScreen)
    {
        var declared = new List<(string, string)>();
        if (!forScreen) declared.AddRange(SurfaceInputs);
        for (var i = 0; i < source.uniforms.Count; i++)
        {
            var name = source.uniforms[i];
            if (FedByTheBackend.Contains(name) || declared.Exists(d => d.Item1 == name) || (forScreen && name == "_MainTex")) continue;
            declared.Add((name, source.uniformTypes[i]));
        }
        return declared;
    }

    static string MeshVertex(string? shipped) => shipped == null
        ? Glsl.Version + Glsl.MeshVertexPrelude + Glsl.MeshVertexMain
        : Stage(shipped, Glsl.Version, Glsl.MeshVertexPrelude);

    /// <summary>A stage with its header and prelude put before it, unless it starts with its own version line.</summary>
    static string Stage(string source, string header, string prelude) =>
        source.TrimStart().StartsWith("#version", StringComparison.Ordinal) ? source : header + prelude + source;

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
