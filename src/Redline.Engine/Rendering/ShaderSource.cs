using System.Text.RegularExpressions;

namespace Redline.Engine.Rendering;

/// <summary>
/// The GLSL of a shipped program: a fragment stage (name.frag) and, optionally, a vertex stage
/// (name.vert). The backend puts its own prelude before each stage (the version line, the
/// varyings, the scene's light and fog uniforms, "_MainTex" and "_Color", and the helpers
/// <c>redlineLight(normal, position)</c> and <c>redlineFog(rgb, position)</c>), so a file declares
/// only its own uniforms; a stage that starts with <c>#version</c> is taken as it is. Every
/// uniform the file declares is fed from the material property of the same name (else the global
/// one), and an initialiser (<c>uniform float _Gloss = 0.5;</c>) is the value a new material
/// starts from. Comment lines <c>// blend: alpha|additive|opaque</c> and <c>// queue: N</c> say how it is drawn.
/// </summary>
internal sealed partial class ShaderSource
{
    ShaderSource(string path, string fragment, string? vertex)
    {
        this.path = path;
        this.fragment = fragment;
        this.vertex = vertex;
        var uniforms = new List<string>();
        var types = new List<string>();
        var defaults = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        foreach (var stage in vertex == null ? [fragment] : new[] { fragment, vertex })
        {
            foreach (Match m in Uniform().Matches(stage))
            {
                var name = m.Groups[2].Value;
                if (uniforms.Contains(name)) continue;
                types.Add(m.Groups[1].Value);
                uniforms.Add(name);
                if (m.Groups[3].Success && ParseValue(m.Groups[3].Value) is { } value) defaults[name] = value;
            }
        }
        this.uniforms = uniforms;
        uniformTypes = types;
        this.defaults = defaults;
        var blendMatch = BlendDirective().Match(fragment);
        blend = !blendMatch.Success ? BlendMode.Opaque : blendMatch.Groups[1].Value.ToLowerInvariant() switch
        {
            "alpha" => BlendMode.Alpha,
            "additive" => BlendMode.Additive,
            _ => BlendMode.Opaque,
        };
        var queueMatch = QueueDirective().Match(fragment);
        if (queueMatch.Success) queue = int.Parse(queueMatch.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Where the fragment stage was read from, for error messages.</summary>
    public string path { get; }

    public string fragment { get; }

    public string? vertex { get; }

    /// <summary>The uniforms the stages declare, in order, with their GLSL types alongside.</summary>
    public IReadOnlyList<string> uniforms { get; }

    public IReadOnlyList<string> uniformTypes { get; }

    /// <summary>The initial values of the uniforms declared with one (numbers and vectors).</summary>
    public IReadOnlyDictionary<string, Vector4> defaults { get; }

    public BlendMode blend { get; }

    public int? queue { get; }

    /// <summary>Reads the stages of <paramref name="fragmentPath"/>; the vertex stage sits beside it with the extension .vert.</summary>
    public static ShaderSource Read(string fragmentPath)
    {
        var vertexPath = Path.ChangeExtension(fragmentPath, ".vert");
        return new ShaderSource(fragmentPath, File.ReadAllText(fragmentPath), File.Exists(vertexPath) ? File.ReadAllText(vertexPath) : null);
    }

    /// <summary>A number, or a vector constructor of numbers (<c>vec3(1.0, 0.5, 0.2)</c>, or <c>vec4(1.0)</c> for all four); null for anything else.</summary>
    static Vector4? ParseValue(string text)
    {
        var m = Initialiser().Match(text.Trim());
        if (!m.Success) return null;
        var parts = m.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries);
        var numbers = new float[4];
        for (var i = 0; i < parts.Length && i < 4; i++)
            if (!float.TryParse(parts[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (parts.Length == 1) numbers[1] = numbers[2] = numbers[3] = m.Groups[1].Success ? numbers[0] : 0f;
        return new Vector4(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    [GeneratedRegex(@"^\s*uniform\s+(?:(?:lowp|mediump|highp)\s+)?(\w+)\s+(\w+)\s*(?:\[\d+\])?\s*(?:=\s*([^;]+))?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    [GeneratedRegex(@"^(vec[234]\s*\()?\s*([-+0-9.eE,\s]+?)\s*\)?$")]
    private static partial Regex Initialiser();

    [GeneratedRegex(@"^\s*//\s*blend\s*:\s*(\w+)", RegexOptions.Multiline | RegexOptions.IgnoreCase)]
    private static partial Regex BlendDirective();

    [GeneratedRegex(@"^\s*//\s*queue\s*:\s*(\d+)", RegexOptions.Multiline | RegexOptions.IgnoreCase)]
    private static partial Regex QueueDirective();
}
