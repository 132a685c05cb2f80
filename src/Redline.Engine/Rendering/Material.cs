namespace Redline.Engine.Rendering;

/// <summary>
/// Shader plus named properties. "_Color" is <see cref="color"/>, "_MainTex" is <see cref="mainTexture"/>
/// with its offset and scale; every other name reaches the shader's uniform of that name. A new
/// material starts from its shader's defaults.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    // The two properties every draw reads sit in fixed slots.
    internal const int ColorSlot = 0, MainTextureSlot = 1;

    Shader _shader;

    public override string name { get; set; }

    public Material(Shader? shader)
    {
        _shader = shader ?? Shader.standard;
        name = _shader.name;
        properties.Slot(ColorProperty, ShaderPropertyType.Color);
        properties.Slot(MainTextureProperty, ShaderPropertyType.Texture);
        properties.AddMissing(_shader.defaults);
    }

    /// <summary>A copy with its own property values (textures are shared, not copied).</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        name = source.name;
        properties.CopyFrom(source.properties);
    }

    internal ShaderPropertySheet properties { get; } = new();

    /// <summary>Grows on every change of the shader or a property, so the backend re-reads the material only then.</summary>
    public int version => properties.version + _shaderChanges;

    int _shaderChanges;

    /// <summary>The backend's cache for this material (its uniform bindings); the engine never reads it.</summary>
    internal object? backendState;

    public Shader shader
    {
        get => _shader;
        set
        {
            var next = value ?? Shader.standard;
            if (next == _shader) return;
            _shader = next;
            properties.AddMissing(next.defaults);
            _shaderChanges++;
        }
    }

    public int renderQueue => _shader.renderQueue;

    /// <summary>The renderer this copy was made for by <see cref="Renderer.material"/>.</summary>
    internal Renderer? instanceOwner { get; init; }

    public Color color
    {
        get => ToColor(properties[ColorSlot].value);
        set => properties.SetValue(ColorSlot, ShaderPropertyType.Color, ToVector(value));
    }

    public Texture? mainTexture
    {
        get => properties[MainTextureSlot].texture;
        set => properties.SetTexture(MainTextureSlot, value);
    }

    public Vector2 mainTextureOffset
    {
        get => properties[MainTextureSlot].textureOffset;
        set => properties.SetTextureOffset(MainTextureSlot, value);
    }

    public Vector2 mainTextureScale
    {
        get => properties[MainTextureSlot].textureScale;
        set => properties.SetTextureScale(MainTextureSlot, value);
    }

    /// <summary>The shader reads the property, or it was set on this material.</summary>
    public bool HasProperty(string name) => _shader.HasProperty(name) || properties.Has(name);

    public Color GetColor(string name) => ToColor(properties.GetValue(name, default));
    public void SetColor(string name, Color value) => properties.Set(name, ShaderPropertyType.Color, ToVector(value));

    public float GetFloat(string name) => properties.GetValue(name, default).x;
    public void SetFloat(string name, float value) => properties.Set(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));

    public int GetInt(string name) => (int)GetFloat(name);
    public void SetInt(string name, int value) => SetFloat(name, value);

    public Vector4 GetVector(string name) => properties.GetValue(name, default);
    public void SetVector(string name, Vector4 value) => properties.Set(name, ShaderPropertyType.Vector, value);

    public Matrix4x4 GetMatrix(string name)
    {
        var slot = properties.SlotOf(name);
        return slot < 0 ? Matrix4x4.identity : properties[slot].matrix;
    }

    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(properties.Slot(name, ShaderPropertyType.Matrix), value);

    public Texture? GetTexture(string name)
    {
        var slot = properties.SlotOf(name);
        return slot < 0 ? null : properties[slot].texture;
    }

    public void SetTexture(string name, Texture? value) => properties.SetTexture(properties.Slot(name, ShaderPropertyType.Texture), value);

    public Vector2 GetTextureOffset(string name)
    {
        var slot = properties.SlotOf(name);
        return slot < 0 ? Vector2.zero : properties[slot].textureOffset;
    }

    public void SetTextureOffset(string name, Vector2 value) => properties.SetTextureOffset(properties.Slot(name, ShaderPropertyType.Texture), value);

    public Vector2 GetTextureScale(string name)
    {
        var slot = properties.SlotOf(name);
        return slot < 0 ? Vector2.one : properties[slot].textureScale;
    }

    public void SetTextureScale(string name, Vector2 value) => properties.SetTextureScale(properties.Slot(name, ShaderPropertyType.Texture), value);

    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);

    internal static Color ToColor(Vector4 v) => new(v.x, v.y, v.z, v.w);
}
