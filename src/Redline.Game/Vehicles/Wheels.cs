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
    /// The dominant terrain layer's texture under the wheel, or none off the terrain.
    [NonSerialized] public Texture2D? currentTexture;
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
    [NonSerialized] public Terrain? terrain;
    [NonSerialized] public TerrainData? terrainData;
    [NonSerialized] public TerrainLayer[]? splatPrototypes;

    /// Below this body speed (m/s) an off-road wheel does not skid by itself.
    const float OffRoadSkidSpeed = 5f;
    /// Skid volume of a wheel skidding by itself off the road, on a material surface and on terrain.
    const float MaterialOffRoadVolume = 0.5f;
    const float TerrainOffRoadVolume = 0.2f;

    [NonSerialized] Rigidbody? _body;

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
        foreach (var surface in surfaceManager.terrainSurfaceTypes) MakeParticles(surface.skidParticle);
        foreach (var surface in surfaceManager.physicMaterialSurface) MakeParticles(surface.skidParticle);
        terrain = Terrain.activeTerrain;
        if (terrain == null) return;
        terrainData = terrain.terrainData;
        splatPrototypes = terrainData?.terrainLayers;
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
        if (terrain != null) DetectTerrainSurface();
        Emit();
    }

    void DetectMaterialSurface()
    {
        var material = wheelHit.collider?.sharedMaterial;
        if (material == null) return;
        currentPhysicMaterial = material;
        string key = SurfaceManager.MaterialKey(material.name);
        foreach (var surface in surfaceManager!.physicMaterialSurface)
            if (surface.physicMaterial != null && surface.physicMaterial.name == key) Take(surface, MaterialOffRoadVolume);
    }

    // In the air the wheel keeps the texture it last stood on.
    void DetectTerrainSurface()
    {
        var ground = wheelHit.collider;
        if (ground != null) currentTexture = ground.GetComponent<Terrain>() != null ? DominantTexture() : null;
        // Off the terrain no entry stands for the ground, not even one that names no texture.
        if (currentTexture == null) return;
        foreach (var surface in surfaceManager!.terrainSurfaceTypes)
            if (surface.texture == currentTexture) Take(surface, TerrainOffRoadVolume);
    }

    Texture2D? DominantTexture()
    {
        var active = Terrain.activeTerrain;
        if (active == null || splatPrototypes == null) return null;
        int layer = DominantLayer(active, transform.position);
        return layer >= 0 && layer < splatPrototypes.Length ? splatPrototypes[layer].diffuseTexture : null;
    }

    /// The terrain layer with the greatest weight in the layer-map texel under a world point (the first
    /// of equals; layer 0 when none weighs anything), or −1 for a terrain without data.
    public static int DominantLayer(Terrain terrain, Vector3 worldPosition)
    {
        var data = terrain.terrainData;
        if (data == null) return -1;
        var corner = terrain.transform.position;
        var size = data.size;
        int x = (int)((worldPosition.x - corner.x) / size.x * data.alphamapResolution);
        int y = (int)((worldPosition.z - corner.z) / size.z * data.alphamapResolution);
        Span<float> weights = stackalloc float[TerrainData.MaxLayers];
        data.GetAlphamapTexel(x, y, weights);
        int dominant = 0;
        for (int layer = 1; layer < data.alphamapLayers; layer++)
            if (weights[layer] > weights[dominant]) dominant = layer;
        return dominant;
    }

    /// What a matched surface entry sets: the skid sound and particles, skidding by itself off the road
    /// at `offRoadVolume`, marks and the penalty flag. A later match overrides an earlier one.
    void Take(SurfaceEntry surface, float offRoadVolume)
    {
        if (skidAudioSource != null && surface.skidSound != null) skidAudioSource.clip = surface.skidSound;
        if (surface.skidParticle != null) particleToEmit = ChildParticlesFor(surface.skidParticle) ?? particleToEmit;
        if (surface.surfaceType == SurfaceType.OffRoad && skidAudioSource != null && _body != null && _body.velocity.magnitude > OffRoadSkidSpeed)
        {
            shouldEmit = true;
            skidAudioSource.volume = offRoadVolume;
        }
        useSkidmarks = surface.allowSkidmark;
        wheelOnPenaltySurface = surface.isPenaltySurface;
    }

    // The wheel's copy of a surface's particles, found once: searching by name builds a string every step.
    ParticleSystem? ChildParticlesFor(GameObject template)
    {
        if (_childParticles.TryGetValue(template, out var found)) return found;
        found = ChildParticles(template.name + "(Clone)");
        if (found != null) _childParticles[template] = found;
        return found;
    }

    [NonSerialized] readonly Dictionary<GameObject, ParticleSystem> _childParticles = new();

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
