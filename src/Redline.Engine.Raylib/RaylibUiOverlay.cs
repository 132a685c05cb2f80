using System.Text;
using Raylib_cs;
using Redline.Engine.UI;
using static Raylib_cs.Raylib;
using EngineColor = Redline.Engine.Color;

namespace Redline.Engine.Raylib;

/// <summary>
/// Draws every canvas over the 3D view: the engine lays the UI out into triangles and text runs,
/// this replays them with rlgl (textured triangles, scissor clips) and raylib text. The engine's
/// screen space has y up; raylib's has y down.
/// </summary>
public sealed unsafe class RaylibUiOverlay : IRaylibOverlay
{
    const int VerticesPerChunk = 3 * 1000;
    readonly RaylibResources resources;
    readonly RaylibUiFonts fonts = new();
    Rect? scissor;
    byte[] utf8 = new byte[256];

    public RaylibUiOverlay(RaylibResources resources) => this.resources = resources;

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var list = UiSystem.instance.Build(width, height);
        if (list.commands.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Fills and fans come in either winding; none of them should be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var command in list.commands)
        {
            SetScissor(command.clip, height);
            if (command.kind == UiDrawKind.Triangles) DrawTriangles(list, command, height);
            else DrawText(command, height);
        }
        SetScissor(null, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void SetScissor(Rect? clip, int height)
    {
        if (clip == scissor) return;
        if (scissor != null) EndScissorMode();
        scissor = clip;
        if (clip is not { } c) return;
        BeginScissorMode((int)MathF.Floor(c.xMin), (int)MathF.Floor(height - c.yMax), (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
    }

    void DrawTriangles(UiDrawList list, in UiDrawCommand command, int height)
    {
        uint texture = command.texture is Rendering.Texture t ? resources.Texture(t).Id : Rlgl.GetTextureIdDefault();
        for (int start = 0; start < command.vertexCount; start += VerticesPerChunk)
        {
            int count = Math.Min(VerticesPerChunk, command.vertexCount - start);
            // rlgl keeps triangles and text quads in one batch of at most 256 draws, and a draw it opens
            // on a texture change (or on overflow) may come back in quad mode; starting from an empty
            // batch makes this draw a triangle draw with our texture for sure.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (int i = command.firstVertex + start; i < command.firstVertex + start + count; i++)
            {
                var v = list.vertices[i];
                var c = ToRaylib(v.color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // Our textures keep their bottom row first, as GL does, so v needs no flip.
                Rlgl.TexCoord2f(v.uv.x, v.uv.y);
                Rlgl.Vertex2f(v.position.x, height - v.position.y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    void DrawText(in UiDrawCommand command, int height)
    {
        if (command.font is not { } font || command.text.IsEmpty) return;
        var atlas = fonts.For(font, command.fontSize);
        var position = new System.Numerics.Vector2(command.origin.x, height - command.origin.y);
        fixed (byte* text = ToUtf8(command.text.Span))
            DrawTextPro(atlas, (sbyte*)text, position, System.Numerics.Vector2.Zero, -command.rotation, command.fontSize, 0, ToRaylib(command.color));
    }

    /// <summary>The text as raylib reads it, zero-terminated, in a buffer kept between calls: labels draw every frame.</summary>
    byte[] ToUtf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, 2 * utf8.Length)];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        return utf8;
    }

    static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(c.r * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.g * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(c.b * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.a * 255 + 0.5f, 0, 255));
}
