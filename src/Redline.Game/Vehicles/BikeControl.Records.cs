/*
 * Holds the values the bike is tuned with and the state it keeps for each wheel. Awake turns the
 * wheel references, suspension numbers and friction stiffness into WheelComponent objects, and the
 * physics step goes on reading the settings while it runs. Riding and braking then update a
 * WheelComponent's rotation, dust and last skid from step to step.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

public sealed partial class BikeControl
{
    [Serializable]
    public sealed class BikeSetting
    {
        public bool showNormalGizmos;
        public List<HitGround> hitGround = new();
        public GameObject? bikerMan;
        public List<GameObject> cameraSwitchView = new();
        public GameObject? MainBody;
        public GameObject? bikeSteer;
        public float maxWheelie = 40f;
        /// <summary>
        /// The rise in degrees per second is this divided by speed / 50, so the default gives 15 at
        /// speed 100; the wheelie sinks at 2.6 times this value at any speed.
        /// </summary>
        public float speedWheelie = 30f;
        /// <summary>
        /// Slip eases towards this while the rear brake is held with the throttle open, and it
        /// divides the rear tyre's stiffness: 3 brings grip down towards a third.
        /// </summary>
        public float slipBrake = 3f;
        public float springs = 35000f;
        public float dampers = 4000f;
        public float bikePower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.6f, 0f);
        /// <summary>
        /// Front lock in degrees, and also the speed up to which SteerAngle keeps full lock: with
        /// 30, speed 60 halves the lock to 15 degrees.
        /// </summary>
        public float maxSteerAngle = 30f;
        public float maxTurn = 1.5f;
        public float shiftDownRPM = 1500f;
        public float shiftUpRPM = 4000f;
        public float idleRPM = 700f;
        public float stiffness = 1f;
        public bool automaticGear = true;
        /// <summary>
        /// Index 0 is reverse, where the negative ratio turns the torque backwards; DecideReverse
        /// also reads it as a speed bound, -10 giving 100.
        /// </summary>
        public List<float> gears = new() { -10f, 9f, 6f, 4.5f, 3f, 2.5f };
        public float LimitBackwardSpeed = 60f;
        public float LimitForwardSpeed = 220f;
    }

    /// A surface entry: the collider tag it matches and the sounds and dust colour a wheel gets there.
    [Serializable]
    public sealed class HitGround
    {
        public string tag = "street";
        /// <summary>
        /// False keeps skid marks and dust off this surface, though its sound clips are still
        /// selected.
        /// </summary>
        public bool grounded;
        public AudioClip? brakeSound;
        public AudioClip? groundSound;
        public Color brakeColor = Color.white;
    }

    [Serializable]
    public sealed class WheelSetting
    {
        public float Radius = 0.3f;
        public float Weight = 1000f;
        public float Distance = 0.2f;
    }

    [Serializable]
    public sealed class ConnectWheel
    {
        public GameObject? wheelFront;
        public GameObject? wheelBack;
        public GameObject? AxleFront;
        public GameObject? AxleBack;
    }

    [Serializable]
    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    [Serializable]
    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine;
        public AudioSource? LowEngine;
        public AudioSource? HighEngine;
        public AudioSource? lowCrash;
        public AudioSource? nitro;
        public AudioSource? wheeliSound;
        public AudioSource? switchGear;
        public AudioClip? idleAudioclip;
    }

    [Serializable]
    public sealed class BikeParticles
    {
        public GameObject? brakeParticlePrefab;
        public ParticleSystem? shiftParticle1;
        public ParticleSystem? shiftParticle2;
    }

    [Serializable]
    public sealed class BikeLights
    {
        public List<Light> brakeLights = new();
    }

    /// One wheel as built at start, front first.
    public sealed class WheelComponent
    {
        public GameObject? wheel;
        public GameObject? axle;
        public WheelCollider collider = null!;
        public Vector3 startPos;
        public float rotation;
        public float maxSteer;
        public bool drive;
        /// <summary>
        /// The axle's local height when built; FollowSuspension keeps the axle within the
        /// suspension distance either side of it.
        /// </summary>
        public float pos_y;
        /// The dust made once from the bike's dust template, and the wheel's skid sound.
        public ParticleSystem? dust;
        public AudioSource? skidSound;
        /// This wheel's last skid-mark section, −1 for none.
        public int lastSkid = -1;
    }
}
