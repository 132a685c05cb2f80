/*
 * Simulates a pool of particles on the CPU and keeps them ready for drawing. Awake sizes the pool
 * and seeds the random state, and enabling or disabling the component adds it to or removes it
 * from the rendering system. Each Simulate call ages and moves the live particles, then emits new
 * ones by rate, then refits the bounds. Live particles fill the first _count slots of _particles,
 * and aging, emission, bounds and drawing all rely on that.
 */
namespace Redline.Engine.Rendering;

/// <summary>
/// CPU particles drawn as camera-facing quads. Settings live on the component and are reached
/// through the module views (<c>var e = ps.emission; e.enabled = false;</c>). Gravity is
/// <see cref="Gravity"/> × <c>gravityModifier</c>. Its randomness is its own, so effects never
/// shift the game's random sequence.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    internal float duration = 5f;
    internal bool loop = true;
    internal bool playOnAwake = true;
    internal MinMaxCurve startLifetime = 5f;
    internal MinMaxCurve startSpeed = 5f;
    internal MinMaxCurve startSize = 1f;
    internal MinMaxGradient startColor = Color.white;
    internal float gravityModifier;
    internal ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    internal int maxParticles = 1000;
    internal bool emissionEnabled = true;
    internal MinMaxCurve rateOverTime = 10f;
    internal bool shapeEnabled = true;
    internal ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    internal float shapeAngle = 25f;
    internal float shapeRadius = 1f;
    internal Vector3 shapeScale = Vector3.one;
    internal bool colorOverLifetimeEnabled;
    internal MinMaxGradient colorOverLifetimeGradient = Color.white;
    internal bool sizeOverLifetimeEnabled;
    internal MinMaxCurve sizeOverLifetimeCurve = 1f;

    /// <summary>Drawn with this material; null uses a soft round alpha-blended sprite.</summary>
    public Material? material;

    /// <summary>
    /// Slots from _count on hold stale data and are overwritten by later births.
    /// </summary>
    [NonSerialized] Particle[] _particles = [];
    [NonSerialized] int _count;
    /// <summary>
    /// Stays true after Stop until the last particle has died, whereas _emitting drops at once.
    /// </summary>
    [NonSerialized] bool _playing;
    [NonSerialized] bool _emitting;
    [NonSerialized] float _time;
    /// <summary>
    /// Fraction of a particle owed by the emission rate, carried from step to step.
    /// </summary>
    [NonSerialized] float _emitDebt;
    [NonSerialized] uint _random;
    [NonSerialized] Bounds _bounds;

    public MainModule main => new(this);
    public EmissionModule emission => new(this);
    public ShapeModule shape => new(this);
    public ColorOverLifetimeModule colorOverLifetime => new(this);
    public SizeOverLifetimeModule sizeOverLifetime => new(this);

    public bool isPlaying => _playing;
    public bool isEmitting => _playing && _emitting;
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;
    public float time => _time;

    /// <summary>
    /// A view into the pool, not a copy: take it afresh after Simulate, Emit or Clear, which can
    /// move particles, replace the array or change the count.
    /// </summary>
    internal ReadOnlySpan<Particle> liveParticles => _particles.AsSpan(0, _count);

    /// <summary>World-space box around the live particles, as of the last simulation step.</summary>
    internal Bounds bounds => _bounds;

    protected internal override void Awake()
    {
        _particles = new Particle[Math.Max(0, maxParticles)];
        _count = 0;
        // Setting the lowest bit keeps the seed from being zero, a state xorshift could never
        // leave. HashCode.Combine is seeded per process, so the sequence differs between runs.
        _random = (uint)HashCode.Combine(GetHashCode(), name) | 1u;
        if (playOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderingSystem.current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);

    public void Play()
    {
        // A repeated call while emitting does not restart the clock. After Stop it begins a new
        // run, and particles still alive are kept.
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>
    /// Drops the live particles but leaves the play state alone, so a playing system goes on
    /// emitting. The bounds follow at the next step.
    /// </summary>
    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        // Nothing is ever born in batch mode, whether by rate or by a direct call.
        if (Platform.Application.isBatchMode) return;
        // Picks up a maxParticles change made since the pool was last sized.
        if (_particles.Length != maxParticles) Array.Resize(ref _particles, Math.Max(0, maxParticles));
        // Births beyond the pool's capacity are dropped, not queued.
        for (var i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = NewParticle();
    }

    /// <summary>Advances every particle by <paramref name="deltaTime"/> seconds and emits by rate.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        // Aging comes before emission, so a newborn keeps its birth position and full lifetime
        // until the next step.
        Age(deltaTime);
        if (_playing && _emitting) EmitByRate(deltaTime);
        // Tested after emission because EmitByRate can end a run that does not loop; with no
        // particles left, the system then stops in the same step.
        if (_playing && !_emitting && _count == 0) _playing = false;
        UpdateBounds();
    }

    void Age(float dt)
    {
        // Gravity's velocity change is the same for every particle in a step, so it is worked out
        // once.
        var gravity = Gravity * (gravityModifier * dt);
        var live = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.remainingLifetime -= dt;
            // Dead particles are not copied forward. Survivors close the gaps in place and keep
            // their order; live never passes i, so no unread slot is overwritten.
            if (p.remainingLifetime <= 0f) continue;
            p.velocity += gravity;
            // Uses the velocity just updated by gravity, so the order of these two lines affects
            // the path.
            p.position += p.velocity * dt;
            var t = p.age01;
            p.color = colorOverLifetimeEnabled ? p.startColor * colorOverLifetimeGradient.Evaluate(t) : p.startColor;
            p.size = sizeOverLifetimeEnabled ? p.startSize * sizeOverLifetimeCurve.Evaluate(t) : p.startSize;
            _particles[live++] = p;
        }
        _count = live;
    }

    void EmitByRate(float dt)
    {
        _time += dt;
        // The step that reaches the duration emits nothing itself; particles already alive live
        // on.
        if (!loop && _time >= duration)
        {
            _emitting = false;
            return;
        }
        if (!emissionEnabled) return;
        // At a rate of 10 and steps of 0.016 s the debt grows by 0.16 a step: the seventh reaches
        // 1.12, emits one particle and carries 0.12 over. Without the carry, such short steps
        // would never emit.
        _emitDebt += rateOverTime.Evaluate(NextFloat()) * dt;
        var whole = (int)_emitDebt;
        if (whole <= 0) return;
        // Paid off even when the pool is full, so no burst follows once room appears.
        _emitDebt -= whole;
        Emit(whole);
    }

    Particle NewParticle()
    {
        // Each property below takes its own random draw, so speed, lifetime, colour and size vary
        // independently of one another.
        var (localPosition, localDirection) = shapeEnabled ? SampleShape() : (Vector3.zero, Vector3.forward);
        var speed = startSpeed.Evaluate(NextFloat());
        var position = localPosition;
        var velocity = localDirection * speed;
        // World particles are placed once, at birth, and do not follow the object later. Local
        // ones stay in object space and are transformed when drawn.
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(localPosition);
            velocity = transform.TransformDirection(localDirection) * speed;
        }
        // The floor keeps the lifetime positive, since age01 divides by it.
        var lifetime = Mathf.Max(0.0001f, startLifetime.Evaluate(NextFloat()));
        var color = startColor.Evaluate(NextFloat());
        var size = startSize.Evaluate(NextFloat());
        return new Particle
        {
            position = position,
            velocity = velocity,
            startColor = color,
            color = colorOverLifetimeEnabled ? color * colorOverLifetimeGradient.colorMin : color,
            startSize = size,
            size = sizeOverLifetimeEnabled ? size * sizeOverLifetimeCurve.constantMin : size,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
        };
    }

    (Vector3 position, Vector3 direction) SampleShape()
    {
        switch (shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                var d = RandomDirection();
                if (shapeType == ParticleSystemShapeType.Hemisphere) d.z = Mathf.Abs(d.z);
                // The cube root spreads points evenly through the volume: a draw of 0.5 gives 0.79
                // of the radius, because half the volume lies outside that.
                return (d * (shapeRadius * Mathf.Pow(NextFloat(), 1f / 3f)), d);
            }
            case ParticleSystemShapeType.Box:
            {
                var p = new Vector3((NextFloat() - 0.5f) * shapeScale.x, (NextFloat() - 0.5f) * shapeScale.y, (NextFloat() - 0.5f) * shapeScale.z);
                return (p, Vector3.forward);
            }
            default:
            {
                // A cone along +Z: start on a disc of the radius, lean outward up to the angle.
                var a = NextFloat() * Mathf.PI * 2f;
                // The square root does for the disc's area what the cube root does for the
                // sphere's volume.
                var r = Mathf.Sqrt(NextFloat());
                var onDisc = new Vector3(Mathf.Cos(a) * r, Mathf.Sin(a) * r, 0f);
                // Clamped below 90 degrees, where the tangent runs off to infinity. Lean grows
                // with distance from the axis: at 25 degrees a particle on the rim leans 25, one
                // halfway out about 13.
                var lean = Mathf.Tan(Mathf.Clamp(shapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                return (onDisc * shapeRadius, new Vector3(onDisc.x * lean, onDisc.y * lean, 1f).normalized);
            }
        }
    }

    Vector3 RandomDirection()
    {
        // An even z combined with an even angle around the axis covers the sphere evenly, without
        // crowding at the poles.
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * Mathf.PI * 2f;
        var r = Mathf.Sqrt(Mathf.Max(0f, 1f - z * z));
        return new Vector3(Mathf.Cos(a) * r, Mathf.Sin(a) * r, z);
    }

    float NextFloat()
    {
        // xorshift32
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        // The top 24 bits over 2^24 give a value from 0 up to but not including 1, which a float
        // holds exactly.
        return (_random >> 8) * (1f / 16777216f);
    }

    void UpdateBounds()
    {
        if (_count == 0)
        {
            // With no particles the box shrinks to a point at the object.
            _bounds = new Bounds(transform.position, Vector3.zero);
            return;
        }
        Vector3 min = _particles[0].position, max = min;
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            min = Vector3.Min(min, _particles[i].position);
            max = Vector3.Max(max, _particles[i].position);
            largest = Mathf.Max(largest, _particles[i].size);
        }
        // Adds half the largest particle size on each side: centres at x 0 and 4 with size 1 give
        // a box from -0.5 to 4.5.
        var local = new Bounds((min + max) * 0.5f, max - min + Vector3.one * largest);
        _bounds = simulationSpace == ParticleSystemSimulationSpace.World ? local : BoundsMath.Transform(local, transform.localToWorldMatrix);
    }
}
