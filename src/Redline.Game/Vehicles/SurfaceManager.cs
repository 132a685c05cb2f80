using Redline.Engine;

namespace Redline.Game.Vehicles;

/// <summary>
/// The scene's table of known surfaces: which skid particles and sound a wheel uses there, whether it
/// leaves marks, whether riding there counts as skidding, and whether it is a penalty surface.
/// </summary>
public sealed class SurfaceManager : Behaviour
{
    public List<TerrainSurface> terrainSurfaceTypes = new();
    public List<PhysicMaterialSurface> physicMaterialSurface = new();

    /// A collider's material name without the " (Instance)" an instanced material carries.
    public static string MaterialKey(string materialName) => materialName.Replace(" (Instance)", "");
}
