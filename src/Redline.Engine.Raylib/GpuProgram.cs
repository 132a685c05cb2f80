using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

enum InputKind { Float, Int, Vec2, Vec3, Vec4, Matrix, Texture, ScaleOffset }

/// <summary>
/// A uniform a program reads from its material (or a global property): its name, what it holds,
/// its location and, for a sampler, its texture unit. A vec4 named "_X_ST" holds the scale and
/// offset of texture "_X" unless a property has that name itself.
/// </summary>
readonly record struct ProgramInput(string name, InputKind kind, int location, int unit)
{
    /// <summary>For a scale-offset input, the texture it belongs to ("_X" of "_X_ST").</summary>
    public string textureName { get; } = kind == InputKind.ScaleOffset ? name[..^3] : name;

    public static InputKind KindOf(string name, string glslType) => glslType switch
    {
        "float" => InputKind.Float,
        "int" or "bool" => InputKind.Int,
        "vec2" => InputKind.Vec2,
        "vec3" => InputKind.Vec3,
        "mat4" => InputKind.Matrix,
        "sampler2D" => InputKind.Texture,
        _ => name.EndsWith("_ST", StringComparison.Ordinal) ? InputKind.ScaleOffset : InputKind.Vec4,
    };
}

/// <summary>
/// A linked program with the locations of the uniforms the backend feeds (matrices, scene light
/// and fog) and of those its materials feed. Remembers what it was last sent, so a run of draws
/// sends only what changes.
/// </summary>
sealed unsafe class GpuProgram : IDisposable
{
    readonly Vector4[] _sent;
    readonly bool[] _hasSent;

    public GpuProgram(string label, Shader shader, IReadOnlyList<(string name, string type)> declared, int firstUnit)
    {
        name = label;
        this.shader = shader;
        mvp = Location("mvp");
        model = Location("matModel");
        normal = Location("matNormal");
        lit = Location("lit");
        time = Location("time");
        viewport = Location("viewport");
        eye = Location("eyePosition");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambient = Location("ambientColor");
        lightPosition = Location("lightPosition");
        lightColor = Location("lightColor");
        lightSpot = Location("lightSpot");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
        inverseViewProjection = Location("inverseViewProjection");
        sunToward = Location("sunToward");
        sunShape = Location("sunShape");
        sourceTexelSize = Location("_MainTex_TexelSize");
        previousFrame = Location("_PrevTex");
        depth = Location("_DepthTex");
        pass = Location("_Pass");

        var inputs = new List<ProgramInput>();
        var unit = firstUnit;
        foreach (var (name, type) in declared)
        {
            var location = Location(name);
            if (location < 0) continue;
            var kind = ProgramInput.KindOf(name, type);
            inputs.Add(new ProgramInput(name, kind, location, kind == InputKind.Texture ? unit : -1));
            if (kind == InputKind.Texture) SetSampler(location, unit++);
        }
        this.inputs = [.. inputs];
        _sent = new Vector4[this.inputs.Length];
        _hasSent = new bool[this.inputs.Length];
        if (previousFrame >= 0) SetSampler(previousFrame, PreviousFrameUnit);
        if (depth >= 0) SetSampler(depth, DepthUnit);
    }

    /// <summary>Units of the textures a full-screen pass gets from the backend; its material's own start after them.</summary>
    public const int SourceUnit = 0, PreviousFrameUnit = 1, DepthUnit = 2, FirstScreenMaterialUnit = 3;

    public string name { get; }
    public Shader shader { get; }
    public uint id => shader.Id;

    public readonly int mvp, model, normal, lit, time, viewport, eye, sunDirection, sunColor, ambient;
    public readonly int lightPosition, lightColor, lightSpot, fogColor, fogParams;
    public readonly int inverseViewProjection, sunToward, sunShape, sourceTexelSize, previousFrame, depth, pass;

    public ProgramInput[] inputs { get; }

    /// <summary>The camera pass whose scene uniforms this program holds.</summary>
    public int sceneStamp = -1;

    /// <summary>Fog fades to black (additive draws) rather than to the fog colour.</summary>
    public bool fogBlack;

    /// <summary>How many lights the program adds up, and which of the pass's lights (a bit each) it holds now.</summary>
    public int lights;
    public int lightMask = -1;
    public int lightStamp = -1;

    /// <summary>The value last sent for input <paramref name="index"/> matches; otherwise it is remembered as sent.</summary>
    public bool AlreadySent(int index, Vector4 value)
    {
        if (_hasSent[index] && _sent[index] == value) return true;
        _sent[index] = value;
        _hasSent[index] = true;
        return false;
    }

    float _sentLit = -1f;

    public bool AlreadySentLit(float value)
    {
        if (_sentLit == value) return true;
        _sentLit = value;
        return false;
    }

    public int Location(string name) => GetShaderLocation(shader, name);

    void SetSampler(int location, int unit)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    public void Dispose() => UnloadShader(shader);
}
