/*
 * Gathers the frame's debug text into one reused list, an optional statistics line first and the
 * overlay's queued lines after it, then paints them over a translucent box. The statistics text is
 * cached between calls, while its frame-time average moves on each call that asks for it.
 */
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>Draws <see cref="DebugOverlay"/> lines (and frame figures when asked) at the top left, then drops them.</summary>
public sealed class DebugOverlayPass(RaylibRenderer renderer) : IRaylibOverlay
{
    const int FontSize = 20;
    const int Margin = 8;

    readonly List<string> _lines = [];
    double _smoothedFrame = 1.0 / 60.0;
    string _statsLine = "";
    int _framesSinceText;

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var overlay = runtime.GetSystem<RenderingSystem>().debugOverlay;
        _lines.Clear();
        if (overlay.showFrameStats) _lines.Add(StatsLine(runtime));
        _lines.AddRange(overlay.lines);
        // Runs after the lines are copied out and ahead of the early return, so a frame with
        // nothing to draw ends its overlay too.
        overlay.EndFrame();
        if (_lines.Count == 0) return;

        var boxWidth = 0;
        foreach (var line in _lines) boxWidth = Math.Max(boxWidth, MeasureText(line, FontSize));
        // Two lines give a height of 2 × 24 + 8 = 56, with 8 pixels either side of the widest
        // text.
        DrawRectangle(Margin / 2, Margin / 2, boxWidth + Margin * 2, _lines.Count * (FontSize + 4) + Margin, new Raylib_cs.Color(0, 0, 0, 150));
        for (var i = 0; i < _lines.Count; i++)
            DrawText(_lines[i], Margin + Margin / 2, Margin + i * (FontSize + 4), FontSize, new Raylib_cs.Color(235, 240, 245, 255));
    }

    string StatsLine(EngineRuntime runtime)
    {
        // Moves a tenth of the way to the newest frame time: from 16.7 ms, one 50 ms frame gives
        // 20 ms.
        _smoothedFrame += (Time.unscaledDeltaTime - _smoothedFrame) * 0.1;
        // Rebuilding the text a few times a second keeps it readable and the frame free of garbage.
        if (_framesSinceText++ % 15 == 0)
        {
            var s = renderer.stats;
            _statsLine = $"{1.0 / Math.Max(_smoothedFrame, 1e-6):0} fps  {_smoothedFrame * 1000.0:0.0} ms  cameras {s.cameras}  draws {s.drawCalls}  submit {s.submitSeconds * 1000.0:0.0} ms";
        }
        return _statsLine;
    }
}
