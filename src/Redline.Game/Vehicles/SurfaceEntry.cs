using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Vehicles;

/// What a wheel shows on one known surface; the two kinds differ only in how the surface is recognised.
/// Surfaces change effects, never grip.
[Serializable]
public abstract class SurfaceEntry
{
    public string surfaceName = "";
    public SurfaceType surfaceType = SurfaceType.OnRoad;
    public GameObject? skidParticle;
    public AudioClip? skidSound;
    public bool allowSkidmark;
    public bool isPenaltySurface;
}
