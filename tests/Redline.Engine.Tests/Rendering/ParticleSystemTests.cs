/*
 * Emission, lifetime, gravity, stopping and copying of particle systems are checked here against
 * simulated time. MakeSystem builds a world-space system whose rate and speed default to zero, so
 * particles appear only when a test asks for them. The headless host then advances the clock, and
 * the tests read particleCount or liveParticles afterwards.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    static ParticleSystem MakeSystem(float lifetime, float speed = 0f, float gravity = 0f, float rate = 0f)
    {
        var system = new GameObject("Particles").AddComponent<ParticleSystem>();
        // Modules are fetched into locals, and setting their properties changes the system itself;
        // nothing is assigned back.
        var main = system.main;
        main.startLifetime = lifetime;
        main.startSpeed = speed;
        main.gravityModifier = gravity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var emission = system.emission;
        emission.rateOverTime = rate;
        return system;
    }

    [Fact]
    public void EmittedParticlesLiveForTheirLifetime()
    {
        var system = MakeSystem(lifetime: 1f);
        system.Emit(10);
        _host.StepSeconds(0.9f);
        Assert.Equal(10, system.particleCount);
        _host.StepSeconds(0.2f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void GravityModifierAcceleratesParticlesDownward()
    {
        var system = MakeSystem(lifetime: 10f, gravity: 2f);
        var shape = system.shape;
        // With no shape and no start speed the particle begins at the system's position, so
        // gravity alone explains its motion.
        shape.enabled = false;
        system.transform.position = new Vector3(0f, 50f, 0f);
        system.Emit(1);
        _host.Step(60);
        var p = system.liveParticles[0];
        Assert.Equal(-2f * 9.81f, p.velocity.y, 2);
        // Close to ½·g·t² after one second.
        Assert.InRange(p.position.y, 50f - 9.81f * 1.05f, 50f - 9.81f * 0.95f);
    }

    [Fact]
    public void EmissionRateEmitsThatManyPerSecondUpToMaxParticles()
    {
        var system = MakeSystem(lifetime: 100f, rate: 30f);
        _host.StepSeconds(2f);
        // Two seconds at 30 per second make 60, with a little room for how emission falls on
        // frames.
        Assert.InRange(system.particleCount, 58, 61);
        var main = system.main;
        main.maxParticles = 50;
        system.Clear();
        // Three seconds would emit 90, and none expire within 100 seconds, so only the cap can
        // hold the count at 50.
        _host.StepSeconds(3f);
        Assert.Equal(50, system.particleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesFinish()
    {
        var system = MakeSystem(lifetime: 0.5f, rate: 20f);
        _host.StepSeconds(1f);
        system.Stop();
        // A stopped system counts as playing while particles remain; 0.6 seconds outlasts even the
        // youngest, which lives 0.5.
        Assert.True(system.isPlaying);
        Assert.True(system.particleCount > 0);
        _host.StepSeconds(0.6f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
    }

    [Fact]
    public void SwitchedOffEmissionStillEmitsOnRequest()
    {
        var system = MakeSystem(lifetime: 5f, rate: 50f);
        var emission = system.emission;
        emission.enabled = false;
        _host.StepSeconds(1f);
        Assert.Equal(0, system.particleCount);
        system.Emit(1);
        Assert.Equal(1, system.particleCount);
    }

    [Fact]
    public void InstantiatedSystemHasItsOwnParticlesAndSettings()
    {
        var template = GameObject.CreateTemplate("Sparks").AddComponent<ParticleSystem>();
        var copy = EngineObject.Instantiate(template.gameObject).GetComponent<ParticleSystem>()!;
        var emission = copy.emission;
        // Changing the copy must leave the template's emission switched on.
        emission.enabled = false;
        copy.Emit(3);
        Assert.True(template.emission.enabled);
        Assert.Equal(0, template.particleCount);
        Assert.Equal(3, copy.particleCount);
    }
}
