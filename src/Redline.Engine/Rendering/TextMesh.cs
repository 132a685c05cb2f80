namespace Redline.Engine.Rendering;

/// <summary>
/// Text drawn in the world, reading along the transform's right and up, seen from both sides.
/// A line is <see cref="characterSize"/> × <see cref="fontSize"/> / 10 world units tall
/// (one unit at the defaults).
/// </summary>
public sealed class TextMesh : Behaviour
{
    public const int DefaultFontSize = 10;

    public string text = "";
    public int fontSize;
    public float characterSize = 1f;
    public float lineSpacing = 1f;
    public Color color = Color.white;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAlignment alignment = TextAlignment.Left;

    /// <summary>World height of one line of text.</summary>
    public float lineHeight => characterSize * (fontSize > 0 ? fontSize : DefaultFontSize) / DefaultFontSize;

    protected internal override void OnEnable() => RenderingSystem.current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);
}
