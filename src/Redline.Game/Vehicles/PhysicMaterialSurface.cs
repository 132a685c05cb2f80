using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;

namespace Redline.Game.Vehicles;

/// A surface keyed by a physic material, matched by name. Surfaces change effects, never grip.
[Serializable]
public sealed class PhysicMaterialSurface
{
    public string surfaceName = "";
    public SurfaceType surfaceType = SurfaceType.OnRoad;
    public PhysicMaterial? physicMaterial;
    public GameObject? skidParticle;
    public AudioClip? skidSound;
    public bool allowSkidmark;
    public bool isPenaltySurface;
}
