/*
 * Exposes the particle system's settings as small groups, each a readonly struct that holds
 * nothing but a reference to its system. A get or set goes straight to a field of the component,
 * so a copied view still changes the same system, and a view made with default has no system to
 * reach. Curves and gradients come back as copies, so change one by assigning a whole new value.
 * Birth settings affect particles born afterwards, while gravity and the over-lifetime settings
 * are read again at each simulation step.
 */
namespace Redline.Engine.Rendering;

public sealed partial class ParticleSystem
{
    public readonly struct MainModule(ParticleSystem system)
    {
        /// <summary>
        /// Seconds of emission when loop is off; a looping system never ends by it.
        /// </summary>
        public float duration { get => system.duration; set => system.duration = value; }
        public bool loop { get => system.loop; set => system.loop = value; }
        /// <summary>
        /// Read in Awake, so setting it later starts nothing.
        /// </summary>
        public bool playOnAwake { get => system.playOnAwake; set => system.playOnAwake = value; }
        public MinMaxCurve startLifetime { get => system.startLifetime; set => system.startLifetime = value; }
        public MinMaxCurve startSpeed { get => system.startSpeed; set => system.startSpeed = value; }
        public MinMaxCurve startSize { get => system.startSize; set => system.startSize = value; }
        public MinMaxGradient startColor { get => system.startColor; set => system.startColor = value; }
        public float gravityModifier { get => system.gravityModifier; set => system.gravityModifier = value; }
        /// <summary>
        /// Live particles are not converted on a change: their stored numbers are simply read in
        /// the new space.
        /// </summary>
        public ParticleSystemSimulationSpace simulationSpace { get => system.simulationSpace; set => system.simulationSpace = value; }
        /// <summary>
        /// A negative value becomes 0. The particle buffer takes the new length at the next Emit,
        /// not here.
        /// </summary>
        public int maxParticles { get => system.maxParticles; set => system.maxParticles = Math.Max(0, value); }
    }

    public readonly struct EmissionModule(ParticleSystem system)
    {
        /// <summary>
        /// Turning this off stops emission by rate, but the system's time still runs and
        /// Emit(count) still adds particles.
        /// </summary>
        public bool enabled { get => system.emissionEnabled; set => system.emissionEnabled = value; }

        /// <summary>Particles per second while playing.</summary>
        public MinMaxCurve rateOverTime { get => system.rateOverTime; set => system.rateOverTime = value; }
    }

    public readonly struct ShapeModule(ParticleSystem system)
    {
        /// <summary>
        /// When off, particles start at the local origin and head along +Z.
        /// </summary>
        public bool enabled { get => system.shapeEnabled; set => system.shapeEnabled = value; }
        public ParticleSystemShapeType shapeType { get => system.shapeType; set => system.shapeType = value; }

        /// <summary>Cone half-angle in degrees; the cone opens along the local +Z.</summary>
        public float angle { get => system.shapeAngle; set => system.shapeAngle = value; }

        /// <summary>
        /// Radius of the sphere, the hemisphere or the cone's starting disc; a box ignores it.
        /// </summary>
        public float radius { get => system.shapeRadius; set => system.shapeRadius = value; }

        /// <summary>Box size.</summary>
        public Vector3 scale { get => system.shapeScale; set => system.shapeScale = value; }
    }

    /// <summary>Tints each particle from <c>colorMin</c> at birth to <c>colorMax</c> at death.</summary>
    public readonly struct ColorOverLifetimeModule(ParticleSystem system)
    {
        public bool enabled { get => system.colorOverLifetimeEnabled; set => system.colorOverLifetimeEnabled = value; }
        public MinMaxGradient color { get => system.colorOverLifetimeGradient; set => system.colorOverLifetimeGradient = value; }
    }

    /// <summary>Scales each particle from <c>constantMin</c> at birth to <c>constantMax</c> at death.</summary>
    public readonly struct SizeOverLifetimeModule(ParticleSystem system)
    {
        public bool enabled { get => system.sizeOverLifetimeEnabled; set => system.sizeOverLifetimeEnabled = value; }
        /// <summary>
        /// Multiplies the start size: a start size of 2 with a curve from 1 to 0 gives size 1 at
        /// half life.
        /// </summary>
        public MinMaxCurve size { get => system.sizeOverLifetimeCurve; set => system.sizeOverLifetimeCurve = value; }
    }
}
