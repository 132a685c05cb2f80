namespace Redline.Engine.UI;

/// <summary>
/// Markup-free text with its style segments, filled by <see cref="RichText"/>. Its buffers are kept and
/// reused, so laying a label out again allocates nothing once they have grown to the label's size.
/// </summary>
sealed class StyledText
{
    /// <summary>A run of <see cref="chars"/> in one style; segments tile the characters in order.</summary>
    public readonly record struct Segment(int start, int length, float size, Color color);

    char[] buffer = new char[64];
    readonly List<Color> colors = new();
    readonly List<float> sizes = new();
    int segmentStart;

    public readonly List<Segment> segments = new();
    public int length { get; private set; }
    public char[] chars => buffer;

    public Color color => colors[^1];
    public float size => sizes[^1];
    public int colorDepth => colors.Count;
    public int sizeDepth => sizes.Count;

    public void Begin(float baseSize, Color baseColor)
    {
        length = segmentStart = 0;
        segments.Clear();
        colors.Clear();
        sizes.Clear();
        colors.Add(baseColor);
        sizes.Add(baseSize);
    }

    public void Append(char c)
    {
        if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        if (length + text.Length > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + text.Length));
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
    }

    /// <summary>Closes the characters since the last style change as a segment in the current style.</summary>
    public void Flush()
    {
        if (length == segmentStart) return;
        segments.Add(new Segment(segmentStart, length - segmentStart, size, color));
        segmentStart = length;
    }

    public void PushColor(Color c) { Flush(); colors.Add(c); }
    public void PopColor() { Flush(); colors.RemoveAt(colors.Count - 1); }
    public void PushSize(float s) { Flush(); sizes.Add(s); }
    public void PopSize() { Flush(); sizes.RemoveAt(sizes.Count - 1); }

    public ReadOnlySpan<char> Text(in Segment segment) => buffer.AsSpan(segment.start, segment.length);
}
