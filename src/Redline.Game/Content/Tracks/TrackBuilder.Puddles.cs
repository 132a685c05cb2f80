using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    public const string PuddleShader = "Effects/Mirror";
    const float PuddleLift = 0.03f;
    const int PuddleSides = 14;
    static readonly Color PuddleColor = new(0.09f, 0.1f, 0.12f, 1f);

    /// <summary>
    /// The file's puddles: flat, ragged pools lying on the road, each a planar mirror of the road's plane
    /// there. They lie on the mirror layer, which reflections leave out; what they mirror is the track,
    /// its scenery and the racers.
    /// </summary>
    void BuildPuddles()
    {
        if (_file.Puddles is not { Count: > 0 } puddles) return;
        var parent = Child("Puddles");
        var water = new Material(Shader.Find(PuddleShader)) { name = "Puddle", color = PuddleColor };
        var reflected = LayerMask.GetMask("Default", "IgnoreCollision", TrackLayout.LayerName);
        var index = 0;
        foreach (var puddle in puddles)
        {
            var frame = _path.FrameAt(_path.DistanceAt(puddle.At));
            var go = Child($"Puddle {++index:00}", parent);
            go.layer = Reflection.MirrorLayer;
            go.transform.SetPositionAndRotation(frame.Across(puddle.Offset) + frame.up * PuddleLift, frame.rotation);
            go.AddComponent<MeshFilter>().sharedMesh = PuddleMesh(puddle, index);
            go.AddComponent<MeshRenderer>().sharedMaterial = water;
            var mirror = go.AddComponent<Reflection>();
            mirror.m_ReflectLayers = reflected;
            // A puddle fills little of the screen but is seen through its whole texture: 256 pixels show as blocks.
            mirror.reflectionQuality = ReflectionQuality.Medium;
        }
    }

    /// <summary>An oval with a ragged rim, in the puddle's own frame (x across, z along), facing up.</summary>
    Mesh PuddleMesh(TrackPuddle puddle, int index)
    {
        var b = new MeshBuilder();
        var rim = new Vector3[PuddleSides];
        for (var i = 0; i < PuddleSides; i++)
        {
            var angle = i * Mathf.PI * 2f / PuddleSides;
            var ragged = 0.75f + 0.25f * Mathf.Abs(LowPoly.Jitter(_file.Seed + index * 31, i));
            rim[i] = new Vector3(Mathf.Sin(angle) * puddle.Width * 0.5f * ragged, 0f, Mathf.Cos(angle) * puddle.Length * 0.5f * ragged);
        }
        for (var i = 0; i < PuddleSides; i++)
            b.Triangle(Vector3.zero, rim[i], rim[(i + 1) % PuddleSides], Vector3.up, Vector2.zero, Vector2.zero, Vector2.zero);
        return b.ToMesh("Puddle");
    }
}
