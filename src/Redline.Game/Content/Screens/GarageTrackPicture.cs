using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Screens;

/// <summary>
/// A track card's picture: the layout seen from above, north up, drawn from the track's centre line as a
/// bold road over a dark ground with the start line marked, so each track is known by its shape.
/// </summary>
public static class GarageTrackPicture
{
    static readonly Color Ground = new(0.10f, 0.12f, 0.15f);
    static readonly Color Edge = new(0.02f, 0.02f, 0.03f);
    static readonly Color Road = new(0.86f, 0.87f, 0.90f);
    static readonly Color StartLine = new(0.90f, 0.18f, 0.13f);

    public static Texture2D Render(TrackFile file, int width = 360, int height = 200)
    {
        var texture = new Texture2D(width, height) { name = "Track Picture", wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[width * height];
        Array.Fill(pixels, Ground);
        if (file.CentreLine is { Count: >= 3 } points)
        {
            var path = new TrackPath(points);
            List<Vector2> line = Project(path, width, height, out float scale);
            float road = Math.Max(3f, height * 0.035f);
            Stroke(pixels, width, height, line, road + 2.5f, Edge);
            Stroke(pixels, width, height, line, road, Road);
            MarkStart(pixels, width, height, path, file.Start?.At ?? 0, scale, line, road);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The centre line in pixels, fitted into the picture with a margin and its proportions kept.</summary>
    static List<Vector2> Project(TrackPath path, int width, int height, out float scale)
    {
        var world = new List<Vector2>();
        for (float d = 0; d < path.length; d += 2f) world.Add(Flat(path.PositionAt(d)));
        world.Add(world[0]);
        Vector2 min = world[0], max = world[0];
        foreach (Vector2 p in world)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float margin = height * 0.12f;
        Vector2 span = Vector2.Max(max - min, Vector2.one);
        scale = Math.Min((width - 2 * margin) / span.x, (height - 2 * margin) / span.y);
        var centre = new Vector2(width / 2f, height / 2f);
        Vector2 middle = (min + max) * 0.5f;
        var pixels = new List<Vector2>(world.Count);
        foreach (Vector2 p in world) pixels.Add(centre + (p - middle) * scale);
        return pixels;
    }

    static Vector2 Flat(Vector3 p) => new(p.x, p.z);

    /// <summary>A bar across the road at the start, the way it points.</summary>
    static void MarkStart(Color[] pixels, int width, int height, TrackPath path, float at, float scale, List<Vector2> line, float road)
    {
        TrackFrame frame = path.FrameAt(path.DistanceAt(at));
        Vector2 centre = line[0] + (Flat(frame.position) - Flat(path.PositionAt(0))) * scale;
        Vector2 across = Flat(frame.flatRight).normalized * (road + 3f);
        Stroke(pixels, width, height, [centre - across, centre + across], 2.2f, StartLine);
    }

    /// <summary>Draws the polyline with round joints, <paramref name="radius"/> pixels either side, its edge smoothed.</summary>
    static void Stroke(Color[] pixels, int width, int height, List<Vector2> line, float radius, Color color)
    {
        for (int i = 0; i + 1 < line.Count; i++)
        {
            Vector2 a = line[i], b = line[i + 1];
            int x0 = Math.Max(0, (int)(Math.Min(a.x, b.x) - radius - 1)), x1 = Math.Min(width - 1, (int)(Math.Max(a.x, b.x) + radius + 1));
            int y0 = Math.Max(0, (int)(Math.Min(a.y, b.y) - radius - 1)), y1 = Math.Min(height - 1, (int)(Math.Max(a.y, b.y) + radius + 1));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    float coverage = Math.Clamp(radius - DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b) + 0.5f, 0, 1);
                    if (coverage <= 0) continue;
                    ref Color pixel = ref pixels[y * width + x];
                    // Blending toward one colour never passes it, so where segments overlap the road just stays road.
                    pixel = Color.Lerp(pixel, color, coverage);
                }
            }
        }
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.sqrMagnitude > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.sqrMagnitude, 0, 1) : 0;
        return (p - (a + ab * t)).magnitude;
    }
}
