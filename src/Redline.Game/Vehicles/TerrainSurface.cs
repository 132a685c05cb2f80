using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// A surface keyed by the texture of a terrain layer: the wheel matches it where that layer dominates.
[Serializable]
public sealed class TerrainSurface : SurfaceEntry
{
    public Texture2D? texture;
}
