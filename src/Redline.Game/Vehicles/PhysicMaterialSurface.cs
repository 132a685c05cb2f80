using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// A surface keyed by a physic material, matched by name.
[Serializable]
public sealed class PhysicMaterialSurface : SurfaceEntry
{
    public PhysicMaterial? physicMaterial;
}
