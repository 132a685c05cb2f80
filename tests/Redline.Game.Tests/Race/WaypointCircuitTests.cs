/*
 * Checks the closed route that racers follow: turning a distance into a position on a Catmull-Rom
 * curve, wrapping distances around the loop, and giving a direction at a point. Square builds a
 * circuit from given corners and caches its distances, which the position queries rely on. It
 * creates game objects, so a HeadlessHost must exist first; the pure spline formula needs none.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Race;

namespace Redline.Game.Tests.Race;

public class WaypointCircuitTests
{
    /// A square loop of four 250 m sides: 1000 m long.
    private static WaypointCircuit Square(params Vector3[] corners)
    {
        var circuit = new GameObject("Route").AddComponent<WaypointCircuit>();
        var items = new Transform[corners.Length];
        for (int k = 0; k < corners.Length; k++)
        {
            items[k] = new GameObject("Waypoint " + k, circuit.transform).transform;
            items[k].position = corners[k];
        }
        circuit.waypointList.items = items;
        // Has to follow the assignment of the items, because the cached distances are measured
        // between them.
        circuit.CachePositionsAndDistances();
        return circuit;
    }

    /// <summary>
    /// Goes up along z, across along x and back; the fourth side, from corner 3 to corner 0, closes
    /// the loop.
    /// </summary>
    private static readonly Vector3[] SquareCorners = [new(0, 0, 0), new(0, 0, 250), new(250, 0, 250), new(250, 0, 0)];

    /// <summary>
    /// Expected values are the distance modulo 1000: -10 + 1000 = 990, 2500 - 2000 = 500, and
    /// exactly one full length gives 0.
    /// </summary>
    [Theory]
    [InlineData(-10f, 990f)]
    [InlineData(2500f, 500f)]
    [InlineData(1000f, 0f)]
    [InlineData(1375.5f, 375.5f)]
    public void DistancesWrapAroundTheLoop(float distance, float sameAs)
    {
        using var host = new HeadlessHost();
        WaypointCircuit circuit = Square(SquareCorners);
        Assert.Equal(1000f, circuit.Length, 3);
        AssertNear(circuit.GetRoutePosition(sameAs), circuit.GetRoutePosition(distance));
    }

    [Fact]
    public void DistanceZeroIsWaypointZeroAtTheEndOfTheClosingSegment()
    {
        using var host = new HeadlessHost();
        WaypointCircuit circuit = Square(SquareCorners);
        AssertNear(SquareCorners[0], circuit.GetRoutePosition(0));
        // Distance 0 could belong to two segments. It is treated as the end (i = 1) of the one
        // from waypoint 3 to 0, not as the start of the one from 0 to 1.
        Assert.Equal(1f, circuit.i);
        Assert.Equal(3, circuit.p1n);
        Assert.Equal(0, circuit.p2n);
    }

    [Fact]
    public void PositionsFollowTheCatmullRomSegmentBetweenTheTwoWaypointsAroundTheDistance()
    {
        using var host = new HeadlessHost();
        WaypointCircuit circuit = Square(SquareCorners);
        // 100 m into a 250 m side is 0.4. Corners 0 and 1 bound the segment, and their neighbours
        // 3 and 2 shape it.
        Vector3 expected = WaypointCircuit.CatmullRom(SquareCorners[3], SquareCorners[0], SquareCorners[1], SquareCorners[2], 0.4f);
        AssertNear(expected, circuit.GetRoutePosition(100));
        // The segment passes through its own ends and bows outwards between corners.
        AssertNear(SquareCorners[1], circuit.GetRoutePosition(250));
        // By the formula the midpoint has x = 0.5 * (-250 * 0.5 + 250 * 0.25) = -31.25, well
        // outside the square.
        Assert.True(circuit.GetRoutePosition(125).x < 0, "a corner-to-corner segment bulges away from the loop's inside");
    }

    [Fact]
    public void CatmullRomIsTheUniformSplineFormula()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(3, 2, 1), p3 = new(4, 0, 5);
        AssertNear(p1, WaypointCircuit.CatmullRom(p0, p1, p2, p3, 0));
        AssertNear(p2, WaypointCircuit.CatmullRom(p0, p1, p2, p3, 1));
        float i = 0.5f;
        // For these points at 0.5 the result is (2, 2.25, 0.25).
        Vector3 expected = 0.5f * (2 * p1 + (p2 - p0) * i + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (i * i) + (3 * p1 - p0 - 3 * p2 + p3) * (i * i * i));
        AssertNear(expected, WaypointCircuit.CatmullRom(p0, p1, p2, p3, i));
    }

    [Fact]
    public void RoutePointsPointAlongTheRouteEvenAcrossADoubledWaypoint()
    {
        using var host = new HeadlessHost();
        // Corners 1 and 2 coincide, giving a segment of zero length at 100 m, where a careless
        // division would produce NaN. The loop samples just before, on and just after it.
        WaypointCircuit circuit = Square(new(0, 0, 0), new(0, 0, 100), new(0, 0, 100), new(100, 0, 100), new(100, 0, 0));
        Assert.True(circuit.GetRoutePoint(50).direction.z > 0.99f);
        foreach (float at in new[] { 99.95f, 100f, 100.05f })
            Assert.Equal(1f, circuit.GetRoutePoint(at).direction.magnitude, 3);
    }

    [Fact]
    public void ARouteThatDoesNotMoveHasAZeroDirectionNotNaN()
    {
        using var host = new HeadlessHost();
        // Both waypoints coincide, so the whole route has length 0 and there is no direction to
        // normalise.
        WaypointCircuit circuit = Square(new(5, 0, 5), new(5, 0, 5));
        Assert.Equal(Vector3.zero, circuit.GetRoutePoint(3).direction);
    }

    [Fact]
    public void AddingWaypointsFromChildrenSortsThemByName()
    {
        using var host = new HeadlessHost();
        var circuit = new GameObject("Route").AddComponent<WaypointCircuit>();
        // Created out of alphabetical order, so child order alone would fail the check.
        foreach (string name in new[] { "B", "C", "A" }) new GameObject(name, circuit.transform);
        circuit.AddWaypointsFromChildren();
        Assert.Equal(["A", "B", "C"], circuit.Waypoints.Select(w => w.name));
    }

    /// <summary>
    /// A tolerance of 1 cm absorbs float rounding in the curve and in the cached distances.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 0.01f, $"expected {expected}, got {actual}");
    }
}
