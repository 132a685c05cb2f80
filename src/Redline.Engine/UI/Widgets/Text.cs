using Redline.Engine.Rendering;
namespace Redline.Engine.UI;

/// <summary>
/// A label: sizes are canvas units, so text keeps its place in the layout at any window size. A readout
/// that changes every frame writes its characters with <see cref="SetText"/>, which keeps them in the
/// label's own buffer and builds no string.
/// </summary>
public sealed class Text : Graphic
{
    string _text = "";
    // Characters set by SetText, shown instead of _text until someone reads text.
    [NonSerialized] char[] _chars = [];
    [NonSerialized] int _charCount;
    [NonSerialized] bool _buffered;
    [NonSerialized] int _version;

    public string text
    {
        get
        {
            if (_buffered)
            {
                _text = new string(_chars, 0, _charCount);
                _buffered = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (!_buffered && string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _buffered = false;
            _version++;
        }
    }

    /// <summary>The characters shown, without building a string.</summary>
    public ReadOnlySpan<char> characters => _buffered ? _chars.AsSpan(0, _charCount) : _text;

    /// <summary>Shows <paramref name="value"/> from the label's own buffer: no string is made, and equal text changes nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _buffered = true;
        _version++;
    }

    public Font? font;
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    public float lineSpacing = 1;
    public bool supportRichText = true;
    /// <summary>A drop shadow behind every run when its alpha is above 0; keeps HUD labels readable over the track.</summary>
    public Color shadowColor = Color.clear;
    public Vector2 shadowOffset = new(2, -2);

    // Laid out again only when the text, its settings or its rect change; rebuilt in place, so a label
    // that changes every frame (a speedometer) costs the layout but no allocation.
    [NonSerialized] TextLayout? cachedLayout;
    [NonSerialized] TextSettings cachedSettings;
    [NonSerialized] int cachedVersion = -1;

    public Font resolvedFont => font ?? Font.defaultFont;

    [NonSerialized] int cachedScaleVersion = -1;
    [NonSerialized] int cachedBaseSize = -1;

    /// <summary>The size the text is drawn at: <see cref="fontSize"/> grown by <see cref="TextScale"/> as far as the text fits its rect.</summary>
    public int drawnFontSize
    {
        get
        {
            _ = layout;
            return (int)cachedSettings.fontSize;
        }
    }

    /// <summary>The lines as laid out in the current rect.</summary>
    public TextLayout layout
    {
        get
        {
            var r = rectTransform.rect;
            var settings = Settings(fontSize, r);
            var scale = TextScale.runtimeState;
            bool stale = cachedLayout == null || cachedVersion != _version || cachedScaleVersion != scale.version
                || cachedBaseSize != fontSize || cachedSettings with { fontSize = fontSize } != settings;
            if (stale)
            {
                cachedLayout ??= new TextLayout();
                int size = LargestFitting(TextScale.Scaled(fontSize), r);
                cachedSettings = Settings(size, r);
                cachedLayout.Rebuild(characters, cachedSettings);
                cachedVersion = _version;
                cachedScaleVersion = scale.version;
                cachedBaseSize = fontSize;
            }
            return cachedLayout!;
        }
    }

    TextSettings Settings(int size, Rect r) => new(resolvedFont, size, color, alignment, r.width, r.height,
        horizontalOverflow, verticalOverflow, lineSpacing, supportRichText);

    /// <summary>The largest size from <paramref name="scaled"/> down to <see cref="fontSize"/> whose text fits the rect (a binary search).</summary>
    int LargestFitting(int scaled, Rect r)
    {
        if (scaled <= fontSize) return fontSize;
        int low = fontSize, high = scaled;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            cachedLayout!.Rebuild(characters, Settings(mid, r));
            if (Fits(cachedLayout, r)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    static bool Fits(TextLayout laid, Rect r) => laid.preferredWidth <= r.width + 0.5f && laid.preferredHeight <= r.height + 0.5f;

    public float preferredWidth => TextLayout.Build(characters, new TextSettings(resolvedFont, fontSize, color, alignment, 0, 0,
        HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, lineSpacing, supportRichText)).preferredWidth;

    public float preferredHeight => layout.preferredHeight;

    internal override void Draw(in UiDrawContext context)
    {
        if (characters.IsEmpty) return;
        var rt = rectTransform;
        var matrix = rt.screenMatrix;
        var r = rt.rect;
        float scale = matrix.scaleY, rotation = matrix.rotation;
        var font = resolvedFont;
        bool shadow = shadowColor.a > 0;
        var runs = layout.runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var local = new Vector2(r.xMin + run.x, r.yMax - run.y);
            if (shadow)
            {
                var shadowTint = Faded(shadowColor, run.color.a * context.alpha);
                context.list.AddText(run.chars, font, matrix.MultiplyPoint(local + shadowOffset), rotation, run.size * scale, shadowTint, context.clip);
            }
            context.list.AddText(run.chars, font, matrix.MultiplyPoint(local), rotation, run.size * scale, Faded(run.color * tint, context.alpha), context.clip);
        }
    }
}
