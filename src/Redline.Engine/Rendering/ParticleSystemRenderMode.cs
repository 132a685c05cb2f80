namespace Redline.Engine.Rendering;

public enum ParticleSystemRenderMode
{
    /// A square facing the camera.
    Billboard,
    /// Facing the camera but drawn out along the particle's velocity: sparks, streaks, jets.
    Stretch,
}
