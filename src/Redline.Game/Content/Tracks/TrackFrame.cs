using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>The road's frame at one distance along the centre line.</summary>
public readonly record struct TrackFrame(
    float distance,
    Vector3 position,
    Vector3 forward,
    Vector3 right,
    Vector3 up,
    Vector3 flatRight,
    float width,
    float bank)
{
    /// <summary>A point on the road surface, <paramref name="offset"/> metres right of the centre (negative: left).</summary>
    public Vector3 Across(float offset) => position + right * offset;

    /// <summary>Facing along the road, tilted with its slope and banking.</summary>
    public Quaternion rotation => Quaternion.LookRotation(forward, up);

    /// <summary>Facing along the road, upright.</summary>
    public Quaternion heading => Quaternion.LookRotation(new Vector3(forward.x, 0f, forward.z), Vector3.up);

    public float halfWidth => width * 0.5f;
}
