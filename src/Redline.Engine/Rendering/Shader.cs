namespace Redline.Engine.Rendering;

/// <summary>
/// How a material is drawn: a program of the backend's own (lit, unlit, terrain, skies) or one
/// shipped as GLSL under assets/shaders, found by its path there without the extension
/// ("Effects/Mirror" is assets/shaders/Effects/Mirror.frag). Opaque shaders draw first, blended ones
/// after, back to front. See <see cref="ShaderSource"/> for what a shipped program may use.
/// </summary>
public sealed class Shader
{
    internal enum Program { Lit, Terrain, SkyGradient, SkyProcedural, SkySixSided, Custom }

    public const string SkyTopColor = "_TopColor", SkyHorizonColor = "_HorizonColor", SkyGroundColor = "_GroundColor";
    public const string SkySunColor = "_SunColor", SkySunSize = "_SunSize", SkyStarBrightness = "_StarBrightness";
    public const string SkyTint = "_Tint";

    /// <summary>The faces of a "Skybox/6 Sided" material, looking along +Z, −Z, −X, +X, +Y and −Y.</summary>
    public static readonly string[] SkyFaces = ["_FrontTex", "_BackTex", "_LeftTex", "_RightTex", "_UpTex", "_DownTex"];

    // Declared before the built-ins, which read them as they are made.
    internal const string TerrainShaderName = "Nature/Terrain", TerrainControl = "_Control", TerrainLayerCount = "_LayerCount";
    internal static readonly string[] TerrainLayers = ["_Splat0", "_Splat1", "_Splat2", "_Splat3"];

    static readonly Dictionary<string, Shader> Builtin = BuildBuiltins();

    readonly HashSet<string> _declared;

    Shader(string name, Program program, bool lit, BlendMode blend, int? queue = null, ShaderSource? source = null)
    {
        this.name = name;
        this.program = program;
        this.lit = lit;
        this.blend = blend;
        this.source = source;
        renderQueue = queue ?? (blend == BlendMode.Opaque ? 2000 : 3000);
        _declared = new HashSet<string>(StringComparer.Ordinal) { Material.ColorProperty, Material.MainTextureProperty };
        if (source == null) return;
        foreach (var uniform in source.uniforms) _declared.Add(uniform);
        foreach (var (uniform, value) in source.defaults) defaults.Set(uniform, ShaderPropertyType.Vector, value);
    }

    public string name { get; }

    /// <summary>Lit by the sun, the ambient light and the nearest point and spot lights; unlit shaders show their colour as is.</summary>
    public bool lit { get; }

    public BlendMode blend { get; }

    public bool isTransparent => blend != BlendMode.Opaque;

    public int renderQueue { get; }

    internal Program program { get; }

    /// <summary>The GLSL of a shipped program; null for the backend's own.</summary>
    internal ShaderSource? source { get; }

    /// <summary>Values a new material of this shader starts from.</summary>
    internal ShaderPropertySheet defaults { get; } = new();

    /// <summary>The program reads a property of that name (a material may still carry others).</summary>
    public bool HasProperty(string propertyName) => _declared.Contains(propertyName);

    /// <summary>
    /// The shader of that name: one of the backend's own, else a program under assets/shaders; null,
    /// with a warning, when there is neither.
    /// </summary>
    public static Shader? Find(string name)
    {
        if (Builtin.TryGetValue(name, out var shader)) return shader;
        shader = RenderingSystem.current.FindShipped(name);
        if (shader == null) Log.Warning($"Shader \"{name}\" not found");
        return shader;
    }

    /// <summary>A shipped program from its GLSL.</summary>
    internal static Shader Load(string name, ShaderSource source) =>
        new(name, Program.Custom, lit: false, source.blend, source.queue, source);

    internal static Shader standard => Builtin["Standard"];

    // Values every material drawn this frame can read by name, unless it sets its own.
    public static void SetGlobalFloat(string name, float value) => Globals.Set(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));
    public static void SetGlobalVector(string name, Vector4 value) => Globals.Set(name, ShaderPropertyType.Vector, value);
    public static void SetGlobalColor(string name, Color value) => Globals.Set(name, ShaderPropertyType.Color, Material.ToVector(value));
    public static void SetGlobalTexture(string name, Texture? value) => Globals.SetTexture(Globals.Slot(name, ShaderPropertyType.Texture), value);
    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.SetMatrix(Globals.Slot(name, ShaderPropertyType.Matrix), value);

    public static float GetGlobalFloat(string name) => Globals.GetValue(name, default).x;
    public static Vector4 GetGlobalVector(string name) => Globals.GetValue(name, default);

    public static Texture? GetGlobalTexture(string name)
    {
        var slot = Globals.SlotOf(name);
        return slot < 0 ? null : Globals[slot].texture;
    }

    static ShaderPropertySheet Globals => RenderingSystem.current.globalProperties;

    public override string ToString() => name;

    static Dictionary<string, Shader> BuildBuiltins()
    {
        var env = new RenderEnvironment();
        Shader[] all =
        [
            new("Standard", Program.Lit, lit: true, BlendMode.Opaque),
            new("Diffuse", Program.Lit, lit: true, BlendMode.Opaque),
            new("Unlit/Color", Program.Lit, lit: false, BlendMode.Opaque),
            new("Unlit/Texture", Program.Lit, lit: false, BlendMode.Opaque),
            new("Transparent/Diffuse", Program.Lit, lit: true, BlendMode.Alpha),
            new("Unlit/Transparent", Program.Lit, lit: false, BlendMode.Alpha),
            new("Particles/Additive", Program.Lit, lit: false, BlendMode.Additive),
            Sky("Skybox/Gradient", Program.SkyGradient, env),
            Sky("Skybox/Procedural", Program.SkyProcedural, env),
            Sky("Skybox/6 Sided", Program.SkySixSided, env),
            Terrain(),
        ];
        return all.ToDictionary(s => s.name, StringComparer.Ordinal);
    }

    static Shader Sky(string name, Program program, RenderEnvironment env)
    {
        var sky = new Shader(name, program, lit: false, BlendMode.Opaque, queue: 1000);
        if (program == Program.SkySixSided)
        {
            sky.Declare(SkyTint, ShaderPropertyType.Color, Vector4.one);
            foreach (var face in SkyFaces) sky.Declare(face, ShaderPropertyType.Texture, default);
            return sky;
        }
        sky.Declare(SkyTopColor, ShaderPropertyType.Color, Material.ToVector(env.skyTopColor));
        sky.Declare(SkyHorizonColor, ShaderPropertyType.Color, Material.ToVector(env.skyHorizonColor));
        sky.Declare(SkyGroundColor, ShaderPropertyType.Color, Material.ToVector(env.skyGroundColor));
        if (program == Program.SkyProcedural)
        {
            sky.Declare(SkySunColor, ShaderPropertyType.Color, new Vector4(1f, 0.95f, 0.82f, 1f));
            sky.Declare(SkySunSize, ShaderPropertyType.Float, new Vector4(2.5f, 0f, 0f, 0f));
            sky.Declare(SkyStarBrightness, ShaderPropertyType.Float, default);
        }
        return sky;
    }

    static Shader Terrain()
    {
        var terrain = new Shader(TerrainShaderName, Program.Terrain, lit: true, BlendMode.Opaque);
        terrain.Declare(TerrainControl, ShaderPropertyType.Texture, default);
        terrain.Declare(TerrainLayerCount, ShaderPropertyType.Float, new Vector4(1f, 0f, 0f, 0f));
        foreach (var layer in TerrainLayers) terrain.Declare(layer, ShaderPropertyType.Texture, default);
        return terrain;
    }

    void Declare(string property, ShaderPropertyType type, Vector4 value)
    {
        _declared.Add(property);
        defaults.Set(property, type, value);
    }
}
