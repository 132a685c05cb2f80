/*
 * Samples a track's path into two flat strips and hangs them as objects on the given layer. Build
 * gets both meshes from Ribbon, then Put gives each its own object and unlit material. The
 * returned height lets the camera rig set the minimap camera and its far plane above the road.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Scenes;

/// <summary>The road as the minimap draws it: a light ribbon with a dark edge, in flat colours, on the minimap's layer.</summary>
public static class MinimapRoad
{
    const float Step = 6f;
    const float RoadMargin = 4f;
    const float EdgeWidth = 5f;

    /// <summary>Builds the ribbon under <paramref name="parent"/> and returns the highest point of the road.</summary>
    public static float Build(TrackPath path, Transform parent, int layer)
    {
        // The edge reaches 9 past the road's half width and the road strip 4, so 5 of dark shows
        // on each side. The road's lift of 1 keeps it above the edge when seen from overhead.
        var edge = Ribbon(path, RoadMargin + EdgeWidth, 0f, new Color(0.06f, 0.07f, 0.09f, 0.85f));
        var road = Ribbon(path, RoadMargin, 1f, new Color(0.88f, 0.9f, 0.93f, 1f));
        Put(parent, "Minimap Edge", edge.mesh, layer);
        Put(parent, "Minimap Road", road.mesh, layer);
        return road.top;
    }

    static (Mesh mesh, float top) Ribbon(TrackPath path, float margin, float lift, Color color)
    {
        var b = new MeshBuilder { color = color };
        // Rounding up keeps samples at most Step apart: a length of 1000 gives 167 steps. A length
        // of 30 would give 5, so the minimum of 8 applies.
        int steps = Mathf.Max(8, Mathf.CeilToInt(path.length / Step));
        var top = float.MinValue;
        var last = path.FrameAt(0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = path.FrameAt(path.length * i / steps);
            float w0 = last.halfWidth + margin, w1 = next.halfWidth + margin;
            var up = new Vector3(0f, lift, 0f);
            // Each end uses its own frame's right vector and width, so neighbouring quads share
            // their corners and bends leave no gaps.
            b.Quad(last.position - last.flatRight * w0 + up, last.position + last.flatRight * w0 + up,
                next.position + next.flatRight * w1 + up, next.position - next.flatRight * w1 + up,
                Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
            // Measured on the path itself, without the lift.
            top = Mathf.Max(top, next.position.y);
            last = next;
        }
        return (b.ToMesh("Minimap Ribbon"), top);
    }

    static void Put(Transform parent, string name, Mesh mesh, int layer)
    {
        var piece = new GameObject(name, parent) { layer = layer };
        piece.AddComponent<MeshFilter>().sharedMesh = mesh;
        piece.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Color")) { name = name };
    }
}
