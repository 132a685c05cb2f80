namespace Redline.Game.Content.Bikes;

/// <summary>
/// What one wheel looks like. <paramref name="discs"/>: 0, 1 (on the right) or 2 brake discs;
/// <paramref name="spokes"/>: the number of cast arms or wire spokes.
/// </summary>
internal readonly record struct WheelLook(float radius, float width, float rimRadius, RimStyle rim, int spokes,
    int discs, float discRadius, bool sprocket = false, bool knobbly = false)
{
    /// Where a disc sits across the wheel, just outside the rim.
    public float DiscOffset => width * 0.5f * 0.82f + 0.012f;
}
