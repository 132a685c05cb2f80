using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Tracks;

public sealed partial class TrackBuilder
{
    // The pool a street lamp throws on the road, metres along the road either side of the lamp and across it from the lamp's side.
    const float PoolReach = 9f;
    const float PoolAcross = 10f;
    const float PoolLift = 0.04f;
    static readonly Color PoolColor = new(0.5f, 0.37f, 0.2f, 1f);

    Material? _lampPool;

    /// <summary>
    /// The light of a street lamp on the <paramref name="side"/> of the road at <paramref name="frame"/>: a soft
    /// pool laid on the road surface and added to what it lights (no light of its own, so a street of lamps
    /// costs a few triangles each); night-only, with the lamp's glow.
    /// </summary>
    void LampPool(TrackFrame frame, int side)
    {
        _lampPool ??= new Material(Shader.Find("Particles/Additive"))
        {
            name = "Lamp Pool",
            color = PoolColor,
            mainTexture = Texture2D.SoftDisc(64, 1.6f),
        };
        var pool = new MeshBuilder();
        var edge = frame.halfWidth;
        var near = side * edge;
        var far = side * Mathf.Max(-edge, edge - PoolAcross);
        // The disc's centre lies under the lamp head at the road's edge, so the road shows its near half.
        var last = (frame: _path.FrameAt(frame.distance - PoolReach), v: 0f);
        foreach (var step in new[] { 0.5f, 1f })
        {
            var next = _path.FrameAt(frame.distance - PoolReach + step * 2f * PoolReach);
            Vector3 At(TrackFrame f, float across) => f.Across(across) + f.up * PoolLift;
            float U(float across) => 0.5f + (across - near) / (2f * PoolAcross) * side;
            pool.Quad(At(last.frame, near), At(last.frame, far), At(next, far), At(next, near), frame.up,
                new Vector2(U(near), last.v), new Vector2(U(far), last.v), new Vector2(U(far), step), new Vector2(U(near), step));
            last = (next, step);
        }
        var go = Put(_nightOnly, pool.ToMesh("Lamp pool"), Vector3.zero, 0f, 1f, _lampPool);
        go.name = "Lamp Pool";
    }
}
