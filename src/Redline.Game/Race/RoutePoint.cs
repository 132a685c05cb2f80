using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>A point of the route and the unit direction it runs in there (zero where the route stands still).</summary>
public struct RoutePoint
{
    public RoutePoint(Vector3 position, Vector3 direction)
    {
        this.position = position;
        this.direction = direction;
    }

    public Vector3 position;
    public Vector3 direction;
}
