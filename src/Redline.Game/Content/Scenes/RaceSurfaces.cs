using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Content.Sounds;
using Redline.Game.Content.Tracks;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// The race scenes' surface table, keyed by the physic-material names the tracks carry: tyre smoke
/// and marks on asphalt and kerbs, dust and no marks off the road, where riding alone throws it up.
/// </summary>
public static class RaceSurfaces
{
    public static SurfaceManager Build()
    {
        var manager = new GameObject("Surfaces").AddComponent<SurfaceManager>();
        var smoke = Particles("TyreSmoke", new Color(0.85f, 0.85f, 0.85f, 0.55f));
        manager.physicMaterialSurface =
        [
            Entry(TrackSurfaces.Asphalt, SurfaceType.OnRoad, smoke, BikeSoundBank.skidTarmac, marks: true),
            Entry(TrackSurfaces.Kerb, SurfaceType.OnRoad, smoke, BikeSoundBank.skidTarmac, marks: true),
            Entry(TrackSurfaces.Grass, SurfaceType.OffRoad, Particles("GrassSpray", new Color(0.35f, 0.5f, 0.2f, 0.6f)), BikeSoundBank.skidDirt, marks: false),
            Entry(TrackSurfaces.Dirt, SurfaceType.OffRoad, Particles("DirtDust", new Color(0.55f, 0.42f, 0.3f, 0.6f)), BikeSoundBank.skidDirt, marks: false),
            Entry(TrackSurfaces.Sand, SurfaceType.OffRoad, Particles("SandDust", new Color(0.88f, 0.77f, 0.55f, 0.6f)), BikeSoundBank.skidDirt, marks: false),
        ];
        return manager;
    }

    static PhysicMaterialSurface Entry(string surface, SurfaceType type, GameObject particles, Engine.Audio.AudioClip sound, bool marks) => new()
    {
        surfaceName = surface,
        surfaceType = type,
        physicMaterial = new PhysicMaterial(surface),
        skidParticle = particles,
        skidSound = sound,
        allowSkidmark = marks,
    };

    /// <summary>A puff template the wheels emit one particle of at a time.</summary>
    static GameObject Particles(string name, Color color)
    {
        var template = GameObject.CreateTemplate(name);
        var particles = template.AddComponent<ParticleSystem>();
        var main = particles.main;
        main.startLifetime = new MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new MinMaxCurve(0.4f, 1.4f);
        main.startSize = new MinMaxCurve(0.35f, 0.7f);
        main.startColor = color;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 80;
        var size = particles.sizeOverLifetime;
        size.enabled = true;
        size.size = new MinMaxCurve(1f, 2.6f);
        var emission = particles.emission;
        emission.rateOverTime = 0f;
        // No material of its own: the particles' default soft round sprite, tinted by the start colour.
        return template;
    }
}
