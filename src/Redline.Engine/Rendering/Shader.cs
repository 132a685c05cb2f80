namespace Redline.Engine.Rendering;

/// <summary>
/// How a material is drawn. The backend has one lit program; a shader here picks its lighting and
/// blending. Opaque shaders draw first, blended ones after, back to front.
/// </summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal)
    {
        ["Standard"] = new("Standard", lit: true, BlendMode.Opaque),
        ["Diffuse"] = new("Diffuse", lit: true, BlendMode.Opaque),
        ["Unlit/Color"] = new("Unlit/Color", lit: false, BlendMode.Opaque),
        ["Unlit/Texture"] = new("Unlit/Texture", lit: false, BlendMode.Opaque),
        ["Transparent/Diffuse"] = new("Transparent/Diffuse", lit: true, BlendMode.Alpha),
        ["Unlit/Transparent"] = new("Unlit/Transparent", lit: false, BlendMode.Alpha),
        ["Particles/Additive"] = new("Particles/Additive", lit: false, BlendMode.Additive),
        ["Skybox/Gradient"] = new("Skybox/Gradient", lit: false, BlendMode.Opaque),
    };

    Shader(string name, bool lit, BlendMode blend)
    {
        this.name = name;
        this.lit = lit;
        this.blend = blend;
    }

    public string name { get; }

    /// <summary>Lit by the sun and ambient light; unlit shaders show their colour as is.</summary>
    public bool lit { get; }

    public BlendMode blend { get; }

    public bool isTransparent => blend != BlendMode.Opaque;

    public int renderQueue => isTransparent ? 3000 : 2000;

    /// <summary>The shader of that name, or null (with a warning) for a name the engine does not draw.</summary>
    public static Shader? Find(string name)
    {
        if (Known.TryGetValue(name, out var shader)) return shader;
        Log.Warning($"Shader \"{name}\" not found");
        return null;
    }

    internal static Shader standard => Known["Standard"];

    public override string ToString() => name;
}
