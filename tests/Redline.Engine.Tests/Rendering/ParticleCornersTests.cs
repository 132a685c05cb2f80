using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class ParticleCornersTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Seen from 10 m down -Z, camera right +X and up +Y.
    static readonly Vector3 Eye = new(0f, 0f, -10f);

    static (Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl) Quad(ParticleSystem system, Vector3 position, Vector3 velocity, float size = 0.2f)
    {
        var particle = new Particle { position = position, velocity = velocity, size = size };
        system.Corners(particle, system.transform.localToWorldMatrix, Eye, Vector3.right, Vector3.up, out var bl, out var br, out var tr, out var tl);
        return (bl, br, tr, tl);
    }

    static ParticleSystem Stretched(ParticleSystemSimulationSpace space)
    {
        var system = new GameObject("Streaks").AddComponent<ParticleSystem>();
        var main = system.main;
        main.simulationSpace = space;
        system.renderMode = ParticleSystemRenderMode.Stretch;
        system.lengthScale = 3f;
        system.velocityScale = 0.1f;
        return system;
    }

    [Fact]
    public void ABillboardIsASquareFacingTheCameraWhateverItsVelocity()
    {
        var system = new GameObject("Puffs").AddComponent<ParticleSystem>();
        var (bl, br, tr, tl) = Quad(system, Vector3.zero, new Vector3(5f, 0f, 0f));
        Assert.Equal(new Vector3(-0.1f, -0.1f, 0f), bl);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0f), tr);
        Assert.Equal(0.2f, (br - bl).magnitude, 4);
        Assert.Equal(0.2f, (tl - bl).magnitude, 4);
    }

    // Moving across the view at 4 m/s: as long as 3 sizes plus 0.1 s of travel, as wide as its size, its top edge leading.
    [Fact]
    public void AStretchedParticleIsDrawnOutAlongItsTravel()
    {
        var system = Stretched(ParticleSystemSimulationSpace.World);
        var (bl, br, tr, tl) = Quad(system, Vector3.zero, new Vector3(4f, 0f, 0f));
        float length = 0.2f * 3f + 4f * 0.1f;
        Assert.Equal(length, (tl - bl).magnitude, 4);
        Assert.Equal(0.2f, (br - bl).magnitude, 4);
        Assert.True((tl + tr).x > 0f && (bl + br).x < 0f, "the top edge leads");
        Assert.Equal(0f, Vector3.Dot(tl - bl, Eye.normalized), 4);
    }

    [Fact]
    public void AStretchedParticleComingStraightAtTheCameraStaysASquare()
    {
        var system = Stretched(ParticleSystemSimulationSpace.World);
        var (bl, _, tr, _) = Quad(system, Vector3.zero, new Vector3(0f, 0f, -4f));
        Assert.Equal(new Vector3(-0.1f, -0.1f, 0f), bl);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0f), tr);
    }

    // A system simulated in its own space draws its particles where its transform puts them, stretched along
    // the turned velocity: an exhaust flame on a bike that has turned sideways.
    [Fact]
    public void LocalParticlesAreDrawnWhereTheSystemsTransformPutsThem()
    {
        var system = Stretched(ParticleSystemSimulationSpace.Local);
        system.transform.SetPositionAndRotation(new Vector3(2f, 1f, 0f), Quaternion.Euler(0f, 90f, 0f));
        var (bl, br, tr, tl) = Quad(system, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 4f));
        Vector3 centre = (bl + br + tr + tl) * 0.25f;
        Assert.Equal(3f, centre.x, 4);
        Assert.Equal(1f, centre.y, 4);
        // Along the world's +X as far as a quad that faces the eye can be.
        Vector3 along = (tl - bl).normalized;
        Assert.Equal(0f, Vector3.Dot(along, (centre - Eye).normalized), 4);
        Assert.True(Vector3.Dot(along, Vector3.right) > 0.95f, $"drawn out along {along}");
    }
}
