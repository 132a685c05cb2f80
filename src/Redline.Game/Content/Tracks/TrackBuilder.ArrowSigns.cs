using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Content.Scenery;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    const float ArrowLength = 10f;
    const float ArrowHeight = 1.3f;
    /// <summary>How far the board's foot stands above the barrier's top, so the whole sign shows over it.</summary>
    const float ArrowClearance = 0.2f;
    /// <summary>Texture widths a second the chevrons run: negative, so they run the way they point.</summary>
    const float ArrowScroll = -1.2f;
    const int ArrowPieces = 2;

    GameObject? _arrowSigns;

    /// <summary>
    /// A chevron sign curving round the outside of a bend behind the barrier, its arrows running the way
    /// round: a spline along the bend, a generator that bends board pieces along it and the scrolling
    /// material, which then freezes the pieces as plain scenery. Its posts are plain scenery from the start.
    /// </summary>
    void ArrowBoard(float apex, int outside)
    {
        var lift = _file.Barrier!.Height + ArrowClearance;
        var path = new List<Vector3>();
        var ground = new List<float>();
        for (var along = -ArrowLength * 0.5f; along <= ArrowLength * 0.5f + 0.01f; along += 1f)
        {
            var frame = _path.FrameAt(apex + along);
            var foot = frame.position + frame.flatRight * (outside * (Reach(SampleNear(frame.distance), outside) + 1.2f));
            if (BeyondEdge(foot.x, foot.z) < 0.4f) return;
            var land = _ground.HeightAt(foot.x, foot.z);
            ground.Add(land);
            path.Add(new Vector3(foot.x, Mathf.Max(land, frame.position.y) + lift, foot.z));
        }

        // Kept out of the scenery's batches: the pieces are bent at run time until the sign freezes.
        _arrowSigns ??= Child("Arrow Signs");
        var sign = Child("Arrow Board", _arrowSigns);
        sign.AddComponent<Spline>().SetPoints(path);
        var generator = sign.AddComponent<SplineMeshGenerator>();
        generator.source = BoardPiece(outside);
        generator.material = arrowMaterial;
        generator.uvPerMetre = 1f / ArrowHeight;
        generator.segments = ArrowPieces;
        var arrows = sign.AddComponent<MoveMat>();
        arrows.Mat = arrowMaterial;
        arrows.Speed = ArrowScroll;

        var posts = new MeshBuilder();
        foreach (var at in new[] { 1, path.Count / 2, path.Count - 2 })
        {
            var footing = ground[at] - 0.3f;
            LowPoly.Box(posts, new Vector3(path[at].x, footing, path[at].z), new Vector3(0.12f, path[at].y - footing, 0.12f), SceneryPalette.DarkSteel);
        }
        Put(_scenery, posts.ToMesh("Arrow board posts"), Vector3.zero, 0f);
    }

    /// <summary>
    /// One piece of board: 0..1 along (z) in a few strips so it bends smoothly, the board's height up (y),
    /// facing the road on the left (+x) or the right.
    /// </summary>
    static Mesh BoardPiece(int outside)
    {
        const int Strips = 5;
        var b = new MeshBuilder();
        var up = Vector3.up * ArrowHeight;
        var facing = new Vector3(-outside, 0f, 0f);
        for (var k = 0; k < Strips; k++)
        {
            float z0 = (float)k / Strips, z1 = (float)(k + 1) / Strips;
            var a = new Vector3(0f, 0f, z0);
            var d = new Vector3(0f, 0f, z1);
            b.Quad(a, a + up, d + up, d, facing, new Vector2(z0, 0f), new Vector2(z0, 1f), new Vector2(z1, 1f), new Vector2(z1, 0f));
        }
        return b.ToMesh("Arrow board piece");
    }
}
