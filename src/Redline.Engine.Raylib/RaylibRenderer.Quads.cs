/*
 * Builds quads for particles and 3D text on the CPU, with corners already in world space, and
 * draws them without lights. Both draw methods follow one path: take a batch from NextQuads, fill
 * it, bind the material, then let DrawQuads upload and submit it. The batches sit in _quadBatches
 * and are handed out in order by _quadsUsed, which Render sets back to 0 at the start of a frame.
 * DrawQuads binds no material itself, so UseMaterial has to run before it.
 */
using Raylib_cs;
using Redline.Engine.Rendering;
using Camera = Redline.Engine.Rendering.Camera;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Turns each live particle into one quad that spans the whole texture and carries the
    /// particle's own colour. The corners depend on this camera's axes and position, so the quads
    /// are built anew for each camera that draws the system.
    /// </summary>
    void DrawParticles(ParticleSystem system, EngineMaterial material, Camera camera)
    {
        var particles = system.liveParticles;
        var right = camera.transform.right;
        var up = camera.transform.up;
        var eye = camera.transform.position;
        var toWorld = system.transform.localToWorldMatrix;
        var quads = NextQuads(particles.Length);
        foreach (ref readonly var p in particles)
        {
            system.Corners(p, toWorld, eye, right, up, out var bl, out var br, out var tr, out var tl);
            quads.Add(bl, br, tr, tl, 0f, 0f, 1f, 1f, p.color);
        }
        UseMaterial(material, lights: 0, textured: material.mainTexture != null);
        DrawQuads(quads);
    }

    /// <summary>
    /// Lays the text out in two passes: the first finds the line count and the widest line, which
    /// anchor and alignment need before any glyph can be placed; the second walks the lines again
    /// and adds the quads.
    /// </summary>
    unsafe void DrawText(TextMesh text, EngineMaterial material)
    {
        var font = worldFont;
        var content = text.text;
        // Atlas pixels to local units: a line height of 0.5 with a base size of 64 makes one pixel
        // 0.0078125 units.
        var scale = text.lineHeight / font.BaseSize;
        var lineStep = text.lineHeight * text.lineSpacing;
        var lines = 1;
        float widest = 0f, lineWidth = 0f;
        foreach (var c in content)
        {
            if (c == '\n')
            {
                lines++;
                widest = Mathf.Max(widest, lineWidth);
                lineWidth = 0f;
                continue;
            }
            lineWidth += Advance(font, c) * scale;
        }
        // The last line ends without a newline, so the loop has not counted its width yet.
        widest = Mathf.Max(widest, lineWidth);
        // The last line adds its bare height, not a full step: 3 lines of height 1 at spacing 1.2
        // give 1.2 * 2 + 1 = 3.4.
        var totalHeight = lineStep * (lines - 1) + text.lineHeight;

        // The anchor counts row by row, three columns to a row. Value 5 gives column 2 and row 1:
        // the block ends at the origin horizontally and is centred on it vertically.
        var column = (int)text.anchor % 3;
        var row = (int)text.anchor / 3;
        var originX = -widest * column * 0.5f;
        var top = totalHeight * row * 0.5f;
        var toWorld = text.transform.localToWorldMatrix;
        var color = (Color32)(text.color * material.color);
        float texW = font.Texture.Width, texH = font.Texture.Height;

        var quads = NextQuads(content.Length);
        var lineStart = 0;
        var lineTop = top;
        // The <= lets an empty last line through: "ab\n" runs once for "ab" and once at index 3,
        // where IndexOf finds nothing and lineStart becomes 4.
        while (lineStart <= content.Length)
        {
            var lineEnd = content.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = content.Length;
            var width = 0f;
            for (var i = lineStart; i < lineEnd; i++) width += Advance(font, content[i]) * scale;
            var x = originX + text.alignment switch
            {
                TextAlignment.Center => (widest - width) * 0.5f,
                TextAlignment.Right => widest - width,
                _ => 0f,
            };
            for (var i = lineStart; i < lineEnd; i++)
            {
                var index = Raylib_cs.Raylib.GetGlyphIndex(font, content[i]);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // A glyph with an empty atlas rectangle adds no quad, yet x still moves on below.
                if (rec.Width > 0 && rec.Height > 0)
                {
                    var left = x + glyph.OffsetX * scale;
                    // The font's offsets and sizes run downwards from the line's top while local y
                    // runs up, hence the subtractions.
                    var glyphTop = lineTop - glyph.OffsetY * scale;
                    var right = left + rec.Width * scale;
                    var bottom = glyphTop - rec.Height * scale;
                    quads.Add(
                        toWorld.MultiplyPoint3x4(new Vector3(left, bottom, 0f)),
                        toWorld.MultiplyPoint3x4(new Vector3(right, bottom, 0f)),
                        toWorld.MultiplyPoint3x4(new Vector3(right, glyphTop, 0f)),
                        toWorld.MultiplyPoint3x4(new Vector3(left, glyphTop, 0f)),
                        rec.X / texW, (rec.Y + rec.Height) / texH, (rec.X + rec.Width) / texW, rec.Y / texH, color);
                }
                x += Advance(font, content[i]) * scale;
            }
            lineTop -= lineStep;
            lineStart = lineEnd + 1;
        }
        UseMaterial(material, lights: 0, textured: true);
        // The glyphs come from raylib's font atlas, which no engine texture stands for.
        Rlgl.EnableTexture(font.Texture.Id);
        DrawQuads(quads);
    }

    /// <summary>
    /// Gives the advance in unscaled atlas pixels. Measuring and placing both use it, which keeps
    /// the aligned widths equal to what is drawn; a glyph with advance 0 and a rectangle 7 wide
    /// yields 8.
    /// </summary>
    static unsafe float Advance(Font font, char c)
    {
        var index = Raylib_cs.Raylib.GetGlyphIndex(font, c);
        var advance = font.Glyphs[index].AdvanceX;
        // As raylib's own text drawing: a font without advances (the built-in one) gets one pixel between letters.
        return advance != 0 ? advance : font.Recs[index].Width + 1f;
    }

    /// <summary>
    /// A quad batch of its own for each draw of a frame, taken back when the next frame begins: under
    /// software GL, writing a buffer that a draw not yet rasterized reads makes the driver finish
    /// everything queued first, so refilling one shared buffer stalled the frame once per number plate.
    /// </summary>
    QuadBatch NextQuads(int quads)
    {
        // Grows only when a frame needs more batches than any before it; the list is kept until
        // Dispose.
        if (_quadsUsed == _quadBatches.Count) _quadBatches.Add(new QuadBatch());
        var batch = _quadBatches[_quadsUsed++];
        batch.Begin(quads);
        return batch;
    }

    // Camera-facing and text quads are seen from both sides.
    void DrawQuads(QuadBatch quads)
    {
        Rlgl.DisableBackfaceCulling();
        // The identity matrices leave the corners as they are, since they are in world space; only
        // the current view projection applies.
        Submit(quads.Upload(), new Placement(System.Numerics.Matrix4x4.Identity, System.Numerics.Matrix4x4.Identity, _viewProjection.ToRaylib()));
        Rlgl.EnableBackfaceCulling();
    }
}
