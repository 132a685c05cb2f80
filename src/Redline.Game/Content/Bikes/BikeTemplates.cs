using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Content.Sounds;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Assembles the two forms of each bike as inactive templates: the player's (tag "Player",
/// <see cref="BikeControl"/>, <see cref="PlayerControl"/>) and the racer's (<see cref="Motorbike_Controller"/>
/// with its wheel colliders). Both carry the same model, sounds and a far version.
/// </summary>
public static class BikeTemplates
{
    public const string PlayerTag = "Player";
    /// <summary>The racers' speed unit: the unit of their speed settings and of the tracks' brake-zone speeds.</summary>
    public const SpeedUnit RacerSpeedUnit = SpeedUnit.KPH;
    /// Suspension travel of the racer's wheel colliders, and how far above the axle their tops sit so
    /// the wheels rest where the model has them.
    const float SuspensionTravel = 0.2f;
    const float ColliderLift = 0.08f;
    /// The player's tyres: grip scaled up from the racers' so launches and bends hold under the
    /// player bike's heavy drive torque.
    const float PlayerGrip = 1.8f;
    /// Air resistance of the player's bike, so it gathers speed less as it nears its top speed.
    const float PlayerAirDrag = 0.04f;
    /// The player's bike is pressed into the road at speed as hard as the racers (their physics' default).
    const float PlayerDownforce = 100f;

    public static GameObject Player(int index)
    {
        var design = BikeCatalogue.all[index];
        var root = GameObject.CreateTemplate(design.displayName);
        root.tag = PlayerTag;
        var model = BikeModelBuilder.Build(root.transform, design, frontWheelOnSteering: true);
        Body(root, design);
        var bike = root.AddComponent<BikeControl>();
        bike.activeControl = true;
        bike.offRoadSkill = design.offRoadSkill;
        bike.bikeWheels.wheels = new BikeControl.ConnectWheel
        {
            wheelFront = model.frontWheel, wheelBack = model.rearWheel, AxleFront = model.frontAxle, AxleBack = model.rearAxle,
        };
        bike.bikeWheels.setting = new BikeControl.WheelSetting { Radius = (design.frontRadius + design.rearRadius) * 0.5f, Weight = 20f, Distance = SuspensionTravel };
        var setting = bike.bikeSetting;
        setting.MainBody = model.chassis;
        setting.bikerMan = model.rider;
        setting.bikeSteer = model.steering;
        setting.cameraSwitchView = model.cameraViews;
        setting.bikePower = design.bikePower;
        setting.shiftPower = design.shiftPower;
        setting.maxSteerAngle = design.maxSteerAngle;
        setting.stiffness = design.grip * PlayerGrip;
        setting.LimitForwardSpeed = design.topSpeedKph / 3.6f * BikeControl.SpeedFactor;
        setting.shiftCentre = new Vector3(0f, 0.2f, 0.15f);
        bike.airDrag = PlayerAirDrag;
        bike.downforce = PlayerDownforce;
        bike.slipstreamRayHeight = BodyCentreHeight(design);
        setting.hitGround = [Ground("street", BikeSoundBank.skidTarmac), Ground("Untagged", BikeSoundBank.skidTarmac),
            Ground("grass", BikeSoundBank.skidDirt), Ground("dirt", BikeSoundBank.skidDirt)];
        bike.bikeSounds = PlayerSounds(root.transform);
        bike.bikeParticles = new BikeControl.BikeParticles { brakeParticlePrefab = Dust(), shiftParticle1 = model.flameLeft, shiftParticle2 = model.flameRight };
        bike.bikeLights.brakeLights = [model.brakeLight];
        root.AddComponent<PlayerControl>().inputType = InputTypes.Desktop;
        Driver(root, design, enabled: false);
        if (design.style == BikeStyle.Cruiser) PoliceLamps(root, model);
        Racing(root, design);
        BikeHeadlight.Mount(model);
        LevelOfDetail(root, model);
        // The player rides in the paint and rims bought for this bike in the garage.
        Screens.GarageCatalogue.ApplyStoredFinishes(root, index);
        return root;
    }

    public static GameObject Racer(int index)
    {
        var design = BikeCatalogue.all[index];
        var root = GameObject.CreateTemplate(design.displayName);
        var model = BikeModelBuilder.Build(root.transform, design, frontWheelOnSteering: false);
        Body(root, design);
        var front = RacerWheel(root, "FrontWheelCollider", model.frontAxle, design.frontRadius, design.grip);
        var rear = RacerWheel(root, "RearWheelCollider", model.rearAxle, design.rearRadius, design.grip);
        var bike = root.AddComponent<Motorbike_Controller>();
        bike._speedUnit = RacerSpeedUnit;
        bike.frontWheelTransform = model.frontWheel;
        bike.rearWheelTransform = model.rearWheel;
        bike.frontWheelCollider = front;
        bike.rearWheelCollider = rear;
        bike.topSpeed = design.topSpeedKph;
        bike.engineTorque = design.engineTorque;
        bike.boost = design.boost;
        bike.brakeTorque = design.brakeTorque;
        bike.maxSteerAngle = design.maxSteerAngle;
        bike.offRoadSkill = design.offRoadSkill;
        bike.centerOfMass = new Vector3(0f, 0.35f, 0f);
        bike.chassis = model.chassis;
        bike.handlebars = model.steering;
        bike.brakelightGroup = model.brakeLights;
        bike.nitroGroup = model.nitroFlames;
        bike.enableNitro = true;
        bike.enableSlipstream = true;
        bike.engineSound = BikeSoundBank.racerEngine;
        bike.nitroSound = BikeSoundBank.nitro;
        bike.crashSounds = [.. BikeSoundBank.crashes];
        bike.engineAudioSource = Source(root.transform, "EngineSound", null, loop: true);
        bike.nitroAudioSource = Source(root.transform, "NitroSound", null, loop: true);
        model.brakeLight.intensity = 6f;
        bike.slipstreamRayHeight = BodyCentreHeight(design);
        Driver(root, design, enabled: true);
        Racing(root, design);
        BikeHeadlight.Mount(model);
        LevelOfDetail(root, model);
        return root;
    }

    /// Height of the body's collider centre; rays look out there, so they see the other racers over kerbs and slopes.
    static float BodyCentreHeight(BikeDesign design) => design.seatHeight - 0.1f;

    // The opponent driver; the player's bike carries one switched off until the race hands the bike over.
    static void Driver(GameObject root, BikeDesign design, bool enabled)
    {
        var driver = root.AddComponent<OpponentControl>();
        driver.sensorHeight = BodyCentreHeight(design);
        driver.enabled = enabled;
    }

    // The race record and the progress along the route every racer carries.
    static void Racing(GameObject root, BikeDesign design)
    {
        root.AddComponent<Statistics>().racerDetails.vehicleName = design.displayName;
        root.AddComponent<ProgressTracker>();
    }

    // The hull collider sits on a child: the race switches a racer's descendants (not its root) to the
    // "IgnoreCollision" layer when it is knocked out or respawned.
    static void Body(GameObject root, BikeDesign design)
    {
        var box = new GameObject("Hull", root.transform).AddComponent<BoxCollider>();
        box.center = new Vector3(0f, BodyCentreHeight(design), 0f);
        box.size = new Vector3(0.42f, 0.5f, design.wheelBase * 0.95f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = design.mass;
        body.constraints = RigidbodyConstraints.FreezeRotationZ;
        // Drawn between physics steps, so the chase camera follows it without judder.
        body.interpolation = RigidbodyInterpolation.Interpolate;
    }

    static WheelCollider RacerWheel(GameObject root, string name, GameObject axle, float radius, float grip)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = root.transform.InverseTransformPoint(axle.transform.position) + Vector3.up * ColliderLift;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.radius = radius;
        wheel.suspensionDistance = SuspensionTravel;
        var forward = wheel.forwardFriction;
        forward.stiffness = grip;
        wheel.forwardFriction = forward;
        go.AddComponent<Wheels>();
        var skid = go.AddComponent<AudioSource>();
        skid.clip = BikeSoundBank.skidTarmac;
        skid.volume = 0f;
        skid.playOnAwake = false;
        return wheel;
    }

    static BikeControl.HitGround Ground(string tag, AudioClip skid) =>
        new() { tag = tag, grounded = true, brakeSound = skid, groundSound = skid, brakeColor = tag is "grass" or "dirt" ? new Color(0.55f, 0.45f, 0.3f, 0.8f) : new Color(0.8f, 0.8f, 0.8f, 0.6f) };

    // The running engine layers sit under one object, off until the engine starts at "GO!".
    static BikeControl.BikeSounds PlayerSounds(Transform root)
    {
        var low = Source(root, "LowEngine", BikeSoundBank.low, loop: true);
        var high = Source(low.transform, "HighEngine", BikeSoundBank.high, loop: true);
        low.gameObject.SetActive(false);
        return new BikeControl.BikeSounds
        {
            IdleEngine = Source(root, "IdleEngine", BikeSoundBank.idle, loop: true, volume: 1f),
            LowEngine = low,
            HighEngine = high,
            lowCrash = Source(root, "LowCrash", BikeSoundBank.crashes[0], loop: false),
            nitro = Source(root, "NitroSound", BikeSoundBank.nitro, loop: true),
            wheeliSound = Source(root, "WheelieSound", BikeSoundBank.wheelie, loop: true),
            switchGear = Source(root, "SwitchGear", BikeSoundBank.gearClick, loop: false),
            idleAudioclip = BikeSoundBank.idle,
        };
    }

    static AudioSource Source(Transform parent, string name, AudioClip? clip, bool loop, float volume = 0f)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = loop && clip != null;
        source.spatialBlend = 1f;
        source.minDistance = 3f;
        return source;
    }

    static GameObject Dust()
    {
        var template = GameObject.CreateTemplate("WheelDust");
        var dust = template.AddComponent<ParticleSystem>();
        var main = dust.main;
        main.startLifetime = new MinMaxCurve(0.5f, 0.9f);
        main.startSpeed = new MinMaxCurve(0.5f, 1.5f);
        main.startSize = new MinMaxCurve(0.3f, 0.6f);
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 120;
        var size = dust.sizeOverLifetime;
        size.enabled = true;
        size.size = new MinMaxCurve(1f, 2.5f);
        var emission = dust.emission;
        emission.rateOverTime = 0f;
        // No material of its own: the engine's soft round sprite makes puffs, where an untextured material drew squares.
        return template;
    }

    // The cruiser carries a pair of pursuit lamps by its headlight, off until switched on.
    static void PoliceLamps(GameObject root, BikeModel model)
    {
        var lights = root.AddComponent<PoliceLights>();
        lights.redLights = [Lamp(model.steering.transform, "PoliceRed", -0.22f, new Color(1f, 0.1f, 0.1f))];
        lights.blueLights = [Lamp(model.steering.transform, "PoliceBlue", 0.22f, new Color(0.15f, 0.35f, 1f))];
    }

    static Light Lamp(Transform parent, string name, float x, Color colour)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, -0.1f, 0.15f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = colour;
        light.range = 6f;
        light.intensity = 0f;
        return light;
    }

    static void LevelOfDetail(GameObject root, BikeModel model)
    {
        var lod = root.AddComponent<BikeLevelOfDetail>();
        lod.detailed = model.chassis;
        lod.far = root.transform.Find(BikeParts.FarModel)?.gameObject;
    }
}
