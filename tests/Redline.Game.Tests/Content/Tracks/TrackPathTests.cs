/*
 * Checks the path's measurements on loops whose right answers can be worked out by hand. Circle
 * places evenly spaced control points round the origin, so length, radius, curvature and the
 * direction to the centre are known from the radius alone. The other loops are shaped to provoke
 * trouble: a long straight with tight hairpins for sampling, and alternating values for width and
 * bank.
 */
using Redline.Engine;
using Redline.Game.Content.Tracks;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Tracks;

public sealed class TrackPathTests
{
    static TrackPath Circle(float radius, int points = 12, float bank = 0f) =>
        new(Enumerable.Range(0, points).Select(i => TrackFileFixture.OnCircle(i, points, radius, bank)).ToList());

    [Fact]
    public void ACircleOfControlPointsMeasuresRoundAsACircle()
    {
        var path = Circle(200f);
        // A curve through twelve points only comes close to a circle, so the length may differ by
        // 1 percent: about 12.6 m on 1256.6 m.
        Assert.Equal(2f * MathF.PI * 200f, path.length, 2f * MathF.PI * 200f * 0.01f);
        for (var d = 0f; d < path.length; d += 37f)
            Assert.Equal(200f, new Vector2(path.PositionAt(d).x, path.PositionAt(d).z).magnitude, 2f);
    }

    [Fact]
    public void PlacesCountControlPointsAndDistancesWrapRoundTheLap()
    {
        var path = Circle(150f);
        Assert.Equal(0f, path.DistanceAt(0f));
        // Twelve equal arcs make up the lap, so place 3.5 lies at 3.5 / 12 of its length.
        Assert.Equal(path.length / 12f * 3.5f, path.DistanceAt(3.5f), 0.5f);
        Assert.Equal(path.PositionAt(10f), path.PositionAt(10f + path.length));
        Assert.Equal(path.PositionAt(path.length - 10f), path.PositionAt(-10f));
        // From 10 m before the end of the lap to 20 m after its start is 10 + 20 = 30 m.
        Assert.Equal(30f, path.Ahead(path.length - 10f, 20f), 3);
    }

    [Fact]
    public void ClockwiseBendsAreRightHandAndBankingLowersTheRightEdge()
    {
        var path = Circle(100f, bank: 10f);
        Assert.True(path.Curvature(50f) > 0f, "a clockwise loop turns right");
        // Curvature is in degrees per metre, positive to the right. On a radius of 100 m that is
        // 180 / (100π), about 0.573.
        Assert.Equal(180f / (MathF.PI * 100f), path.Curvature(50f), 0.12f);

        var frame = path.FrameAt(50f);
        Assert.True(frame.Across(frame.halfWidth).y < frame.Across(-frame.halfWidth).y);
        Assert.Equal(10f, Vector3.Angle(frame.right, frame.flatRight), 0.5f);
        Assert.Equal(0f, Vector3.Dot(frame.up, frame.forward), 3);
        // The circle's centre is the origin, so the position is also the outward direction, and a
        // negative dot product means that right points inward.
        Assert.True(Vector3.Dot(frame.flatRight, new Vector3(frame.position.x, 0f, frame.position.z)) < 0f, "right points into the loop");
    }

    [Fact]
    public void SamplesCoverTheWholeLapAndCrowdIntoBends()
    {
        var points = new List<TrackControlPoint>
        {
            new() { X = 0, Z = 0 }, new() { X = 0, Z = 600 }, new() { X = 40, Z = 640 }, new() { X = 80, Z = 600 }, new() { X = 80, Z = 0 }, new() { X = 40, Z = -40 },
        };
        var path = new TrackPath(points);
        var samples = path.Sample(maxStep: 8f);
        for (var i = 0; i < samples.Count; i++)
        {
            // The remainder pairs the last sample with the first, so the step across the lap's end
            // is held to the same range.
            var step = path.Ahead(samples[i].distance, samples[(i + 1) % samples.Count].distance);
            Assert.InRange(step, 0.5f, 8.5f);
        }
        // Per metre: the 400 m of straight against the hairpin's half circle of about 125 m.
        var straight = samples.Count(s => s.position.z is > 100f and < 500f && s.position.x < 10f) / 400f;
        var hairpin = samples.Count(s => s.position.z > 600f) / (MathF.PI * 40f);
        Assert.True(hairpin > straight * 2f, $"{hairpin:0.00} samples a metre in the hairpin, {straight:0.00} on the straight");
    }

    [Fact]
    public void WidthAndBankNeverOvershootTheirControlValues()
    {
        // Bank jumps between 0 and 12 at every point, and one width is 24 among 12s. A smooth
        // curve through such values can easily swing past them, which would show here as a
        // negative bank or a road narrower than 12 m.
        var points = Enumerable.Range(0, 8).Select(i => TrackFileFixture.OnCircle(i, 8, 300f, i % 2 == 0 ? 0f : 12f)).ToList();
        points[3].Width = 24f;
        var path = new TrackPath(points);
        for (var d = 0f; d < path.length; d += 5f)
        {
            var frame = path.FrameAt(d);
            Assert.InRange(frame.bank, 0f, 12f);
            Assert.InRange(frame.width, 12f, 24f);
        }
    }
}
