using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Content.Bikes;

/// The parts of a built bike model that the templates wire into the components.
public sealed class BikeModel
{
    public required GameObject chassis;
    public required GameObject steering;
    public required GameObject frontAxle;
    public required GameObject rearAxle;
    public required GameObject frontWheel;
    public required GameObject rearWheel;
    public required GameObject brakeLights;
    public required GameObject nitroFlames;
    public required GameObject exhaust;
    public required GameObject seat;
    public required List<GameObject> cameraViews;
    public required Material paint;
    public required Material rims;
    public required Light brakeLight;
    public required ParticleSystem flameLeft;
    public required ParticleSystem flameRight;
    public required GameObject rider;
    /// The headlamp's point (on the bars or the fairing) and its lens lit at night, under it.
    public required GameObject headlight;
    public required GameObject headlightGlow;
}
