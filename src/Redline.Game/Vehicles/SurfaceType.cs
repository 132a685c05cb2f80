namespace Redline.Game.Vehicles;

public enum SurfaceType
{
    OnRoad = 0,
    /// A wheel moving here skids by itself.
    OffRoad = 1,
}
