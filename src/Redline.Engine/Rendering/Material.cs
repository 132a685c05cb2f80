namespace Redline.Engine.Rendering;

/// <summary>
/// Shader plus named properties. "_Color" is <see cref="color"/>, "_MainTex" is <see cref="mainTexture"/>
/// with its offset and scale; other names are stored for the components that read them.
/// </summary>
public sealed class Material : EngineObject
{
    const string ColorName = "_Color";
    const string MainTexName = "_MainTex";

    readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> _offsets = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> _scales = new(StringComparer.Ordinal);
    Shader _shader;

    public override string name { get; set; }

    public Material(Shader? shader)
    {
        _shader = shader ?? Shader.standard;
        name = _shader.name;
        _colors[ColorName] = Color.white;
    }

    /// <summary>A copy with its own property values (textures are shared, not copied).</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        name = source.name;
        Copy(source._colors, _colors);
        Copy(source._floats, _floats);
        Copy(source._vectors, _vectors);
        Copy(source._textures, _textures);
        Copy(source._offsets, _offsets);
        Copy(source._scales, _scales);
    }

    public Shader shader
    {
        get => _shader;
        set => _shader = value ?? Shader.standard;
    }

    public int renderQueue => _shader.renderQueue;

    /// <summary>The renderer this copy was made for by <see cref="Renderer.material"/>.</summary>
    internal Renderer? instanceOwner { get; init; }

    public Color color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTexName);
        set => SetTexture(MainTexName, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTexName);
        set => SetTextureOffset(MainTexName, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTexName);
        set => SetTextureScale(MainTexName, value);
    }

    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.clear;
    public void SetColor(string name, Color value) => _colors[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;
    public void SetFloat(string name, float value) => _floats[name] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : default;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;
    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public Vector2 GetTextureOffset(string name) => _offsets.TryGetValue(name, out var o) ? o : Vector2.zero;
    public void SetTextureOffset(string name, Vector2 value) => _offsets[name] = value;

    public Vector2 GetTextureScale(string name) => _scales.TryGetValue(name, out var s) ? s : Vector2.one;
    public void SetTextureScale(string name, Vector2 value) => _scales[name] = value;

    static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (key, value) in from) to[key] = value;
    }
}
