using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>The waypoints of a circuit in route order.</summary>
[Serializable]
public sealed class WaypointList
{
    public WaypointCircuit? circuit;
    public Transform[] items = [];
}
