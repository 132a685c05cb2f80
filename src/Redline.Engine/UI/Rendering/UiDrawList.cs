using System.Runtime.InteropServices;

namespace Redline.Engine.UI;

/// <summary>A corner of a UI triangle: screen pixels (origin bottom-left, y up), texture coordinates, colour.</summary>
public readonly record struct UiVertex(Vector2 position, Vector2 uv, Color color);

public enum UiDrawKind { Triangles, Text }

/// <summary>
/// One draw call of the UI. Triangles use <see cref="UiDrawList.vertices"/> from firstVertex; text draws
/// <see cref="text"/> with its top-left corner at <see cref="origin"/>, turned counter-clockwise by
/// <see cref="rotation"/> degrees. <see cref="clip"/> is a screen rect (origin bottom-left) or null.
/// The text points into its label's layout: replay the list before the UI is built again.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind kind, int firstVertex, int vertexCount, object? texture, Rect? clip,
    ReadOnlyMemory<char> text, Font? font, Vector2 origin, float rotation, float fontSize, Color color);

/// <summary>Everything the UI draws this frame, in order, ready for a backend to replay.</summary>
public sealed class UiDrawList
{
    public readonly List<UiVertex> vertices = new();
    public readonly List<UiDrawCommand> commands = new();

    public void Clear()
    {
        vertices.Clear();
        commands.Clear();
    }

    /// <summary>Adds triangles (three vertices each); consecutive ones with one texture and clip share a command.</summary>
    public void AddTriangles(ReadOnlySpan<UiVertex> triangleVertices, object? texture, Rect? clip) =>
        triangleVertices.CopyTo(AppendTriangles(triangleVertices.Length, texture, clip));

    /// <summary>Room for <paramref name="count"/> triangle vertices at the end of the list, for the caller to fill.</summary>
    public Span<UiVertex> AppendTriangles(int count, object? texture, Rect? clip)
    {
        if (count == 0) return default;
        int first = vertices.Count;
        CollectionsMarshal.SetCount(vertices, first + count);
        if (commands.Count > 0 && commands[^1] is { kind: UiDrawKind.Triangles } last &&
            ReferenceEquals(last.texture, texture) && last.clip == clip && last.firstVertex + last.vertexCount == first)
            commands[^1] = last with { vertexCount = last.vertexCount + count };
        else
            commands.Add(new UiDrawCommand(UiDrawKind.Triangles, first, count, texture, clip, default, null, default, 0, 0, default));
        return CollectionsMarshal.AsSpan(vertices).Slice(first, count);
    }

    /// <summary>A quad given by its corners in order lower-left, upper-left, upper-right, lower-right.</summary>
    public void AddQuad(ReadOnlySpan<Vector2> corners, Color color, object? texture, Rect? clip, Rect? uv = null)
    {
        var r = uv ?? new Rect(0, 0, 1, 1);
        Span<UiVertex> v =
        [
            new(corners[0], new(r.xMin, r.yMin), color), new(corners[1], new(r.xMin, r.yMax), color), new(corners[2], new(r.xMax, r.yMax), color),
            new(corners[0], new(r.xMin, r.yMin), color), new(corners[2], new(r.xMax, r.yMax), color), new(corners[3], new(r.xMax, r.yMin), color),
        ];
        AddTriangles(v, texture, clip);
    }

    public void AddText(ReadOnlyMemory<char> text, Font font, Vector2 origin, float rotation, float fontSize, Color color, Rect? clip) =>
        commands.Add(new UiDrawCommand(UiDrawKind.Text, 0, 0, null, clip, text, font, origin, rotation, fontSize, color));
}
