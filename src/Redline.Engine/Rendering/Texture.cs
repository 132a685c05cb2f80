namespace Redline.Engine.Rendering;

/// <summary>Image a material samples: pixels from the CPU (<see cref="Texture2D"/>) or a camera's output (<see cref="RenderTexture"/>).</summary>
public abstract class Texture : EngineObject
{
    FilterMode _filterMode = FilterMode.Bilinear;
    TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    public override string name { get; set; } = "";

    public abstract int width { get; }
    public abstract int height { get; }

    /// <summary>Grows when the GPU copy must be refreshed (pixels applied, sampling changed).</summary>
    public int version { get; protected set; }

    public FilterMode filterMode
    {
        get => _filterMode;
        set { if (_filterMode != value) { _filterMode = value; version++; } }
    }

    public TextureWrapMode wrapMode
    {
        get => _wrapMode;
        set { if (_wrapMode != value) { _wrapMode = value; version++; } }
    }
}
