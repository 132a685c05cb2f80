using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// The frame overlay's graph of the last two seconds of frame times: one bar for each sixtieth of a second, as
/// tall as the longest frame that ran in it, over a line at 16.7 ms (a 60 Hz display's frame). Bars within
/// budget take the palette's good colour, those up to twice it the warning colour, longer ones the bad colour.
/// Shown while the frame-rate overlay is.
/// </summary>
public sealed class FrameTimeGraph : Behaviour
{
    public const float WindowSeconds = 2f;
    public const int Columns = 120;
    public const float BudgetMilliseconds = 1000f / 60f;
    /// <summary>The frame time at the graph's top; longer frames are drawn to the top.</summary>
    public const float TopMilliseconds = 50f;

    public EasyFramerateCounter? counter;
    public GameObject? area;
    public float height = 90f;
    public Image[] bars = [];

    /// <summary>Each column's longest frame, in milliseconds, as last drawn.</summary>
    [NonSerialized] public readonly float[] columnMilliseconds = new float[Columns];

    const int History = 1024;
    [NonSerialized] readonly double[] _ends = new double[History];
    [NonSerialized] readonly float[] _lengths = new float[History];
    [NonSerialized] int _next, _count;
    [NonSerialized] double _clock;

    protected override void Update()
    {
        float frame = Time.unscaledDeltaTime;
        _clock += frame;
        _ends[_next] = _clock;
        _lengths[_next] = frame;
        _next = (_next + 1) % History;
        _count = Math.Min(_count + 1, History);
        bool shown = counter is null || counter.visible;
        if (area is not null && area.activeSelf != shown) area.SetActive(shown);
        if (!shown) return;
        Measure();
        Draw();
    }

    void Measure()
    {
        Array.Clear(columnMilliseconds);
        double from = _clock - WindowSeconds, column = WindowSeconds / Columns;
        for (int k = 0; k < _count; k++)
        {
            int i = (_next - 1 - k + History) % History;
            double end = _ends[i], start = end - _lengths[i];
            if (end <= from) break;
            int first = Math.Max(0, (int)((start - from) / column)), last = Math.Min(Columns - 1, (int)((end - from - 1e-9) / column));
            float milliseconds = _lengths[i] * 1000f;
            for (int c = first; c <= last; c++) columnMilliseconds[c] = Math.Max(columnMilliseconds[c], milliseconds);
        }
    }

    void Draw()
    {
        for (int c = 0; c < bars.Length && c < Columns; c++)
        {
            float ms = columnMilliseconds[c];
            var bar = bars[c];
            bar.rectTransform.sizeDelta = new Vector2(bar.rectTransform.sizeDelta.x, height * Math.Min(ms, TopMilliseconds) / TopMilliseconds);
            bar.color = ColourOf(ms);
        }
    }

    /// <summary>The bar colour of a frame time.</summary>
    public static Color ColourOf(float milliseconds) =>
        milliseconds <= BudgetMilliseconds + 0.05f ? GameStyle.success : milliseconds <= 2 * BudgetMilliseconds ? GameStyle.warning : GameStyle.danger;
}
