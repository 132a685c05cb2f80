using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// <summary>
/// Sits on each wheel collider of a racer: sets up the suspension, finds the surface under the wheel
/// each frame and shows the skid effects (particles, a looping skid sound, a trail of skid marks).
/// </summary>
public sealed class Wheels : Behaviour
{
    public WheelCollider? wheelCollider;

    [NonSerialized] public SurfaceManager? surfaceManager;
    [NonSerialized] public PhysicMaterial? currentPhysicMaterial;
    [NonSerialized] public WheelHit wheelHit;
    [NonSerialized] public Skidmark? skidmarks;
    [NonSerialized] public int lastSkid = -1;
    [NonSerialized] public AudioSource? skidAudioSource;
    /// Written each frame by the vehicle controller from the wheel's slip, and by off-road riding.
    [NonSerialized] public bool shouldEmit;
    [NonSerialized] public bool wheelOnPenaltySurface;
    [NonSerialized] public ParticleSystem? particleToEmit;
    [NonSerialized] public bool useSkidmarks;
    [NonSerialized] public List<string> wheelParticleChildren = new();

    /// Below this body speed (m/s) an off-road wheel does not skid by itself.
    const float OffRoadSkidSpeed = 5f;

    [NonSerialized] Rigidbody? _body;
    // Looked up once per material and per particle template: the wheel asks every frame.
    [NonSerialized] PhysicMaterial? _keyedMaterial;
    [NonSerialized] string _materialKey = "";
    [NonSerialized] readonly Dictionary<GameObject, ParticleSystem> _particlesByTemplate = new();

    /// Spring and damper keep the collider's target position; mass as given, damping rate 1.
    public void SetupWheelCollider(float mass, float spring, float damper)
    {
        wheelCollider ??= GetComponent<WheelCollider>();
        if (wheelCollider == null) return;
        var suspension = wheelCollider.suspensionSpring;
        suspension.spring = spring;
        suspension.damper = damper;
        wheelCollider.suspensionSpring = suspension;
        wheelCollider.mass = mass;
        wheelCollider.wheelDampingRate = 1f;
    }

    protected override void Start()
    {
        surfaceManager = FindObjectOfType<SurfaceManager>();
        if (surfaceManager == null) return;
        wheelCollider ??= GetComponent<WheelCollider>();
        _body = GetComponentInParent<Rigidbody>();
        skidmarks = FindObjectOfType<Skidmark>();
        skidAudioSource = GetComponent<AudioSource>();
        if (skidAudioSource != null)
        {
            skidAudioSource.spatialBlend = 1f;
            skidAudioSource.loop = true;
        }
        foreach (var surface in surfaceManager.physicMaterialSurface) MakeParticles(surface.skidParticle);
    }

    // One instance per template per wheel, however many surfaces share it.
    void MakeParticles(GameObject? template)
    {
        if (template == null) return;
        string cloneName = template.name + "(Clone)";
        if (wheelParticleChildren.Contains(cloneName)) return;
        var instance = Instantiate(template, transform.position, Quaternion.identity, transform);
        var emitter = instance.GetComponent<ParticleSystem>();
        if (emitter != null)
        {
            var emission = emitter.emission;
            emission.enabled = false;
        }
        wheelParticleChildren.Add(instance.name);
    }

    protected override void Update()
    {
        if (surfaceManager == null || wheelCollider == null) return;
        if (skidAudioSource is { enabled: true, isPlaying: false }) skidAudioSource.Play();
        wheelCollider.GetGroundHit(out wheelHit);
        DetectMaterialSurface();
        Emit();
    }

    void DetectMaterialSurface()
    {
        var material = wheelHit.collider?.sharedMaterial;
        if (material == null) return;
        currentPhysicMaterial = material;
        if (!ReferenceEquals(material, _keyedMaterial))
        {
            _materialKey = SurfaceManager.MaterialKey(material.name);
            _keyedMaterial = material;
        }
        string key = _materialKey;
        foreach (var surface in surfaceManager!.physicMaterialSurface)
        {
            if (surface.physicMaterial == null || surface.physicMaterial.name != key) continue;
            if (skidAudioSource != null && surface.skidSound != null) skidAudioSource.clip = surface.skidSound;
            if (surface.skidParticle != null) particleToEmit = ParticlesOf(surface.skidParticle) ?? particleToEmit;
            if (surface.surfaceType == SurfaceType.OffRoad && skidAudioSource != null && _body != null && _body.velocity.magnitude > OffRoadSkidSpeed)
            {
                shouldEmit = true;
                skidAudioSource.volume = 0.5f;
            }
            useSkidmarks = surface.allowSkidmark;
            wheelOnPenaltySurface = surface.isPenaltySurface;
        }
    }

    ParticleSystem? ParticlesOf(GameObject template)
    {
        if (_particlesByTemplate.TryGetValue(template, out var cached) && cached) return cached;
        var found = ChildParticles(template.name + "(Clone)");
        if (found != null) _particlesByTemplate[template] = found;
        return found;
    }

    ParticleSystem? ChildParticles(string childName)
    {
        ParticleSystem? found = null;
        foreach (Transform child in transform)
            if (child.name == childName) found = child.GetComponent<ParticleSystem>() ?? found;
        return found;
    }

    void Emit()
    {
        if (!shouldEmit || !wheelCollider!.isGrounded)
        {
            lastSkid = -1;
            if (skidAudioSource != null) skidAudioSource.volume -= Time.deltaTime;
            return;
        }
        particleToEmit?.Emit(1);
        if (skidmarks != null)
        {
            var lead = _body != null ? _body.velocity * Time.fixedDeltaTime : Vector3.zero;
            lastSkid = useSkidmarks ? skidmarks.AddSkidMark(wheelHit.point + lead, wheelHit.normal, 0.5f, lastSkid) : -1;
        }
        if (skidAudioSource != null) skidAudioSource.volume = Mathf.Abs(wheelHit.sidewaysSlip) + Mathf.Abs(wheelHit.forwardSlip);
    }
}
