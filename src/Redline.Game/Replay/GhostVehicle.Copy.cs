using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

// Turning the race's copy of the player's vehicle into a ghost: it plays, and is neither a racer nor heard.
partial class GhostVehicle
{
    /// <summary>Switches recording off and playing on, and strips the copy of what makes a racer.</summary>
    public void StartGhost()
    {
        record = false;
        play = true;
        StripRacer(gameObject);
        foreach (Transform child in GetComponentsInChildren<Transform>(includeInactive: true)) StripParts(child.gameObject);
        if (GetComponent<Motorbike_Controller>() is { } racer && racer.brakelightGroup != null)
        {
            Destroy(racer.brakelightGroup);
            racer.brakelightGroup = null;
        }
        if (GetComponent<BikeControl>() is { } bike) QuietPlayerBike(bike);
    }

    // Gone at once rather than at the end of the frame, so no ranking or race start ever sees the copy as a racer.
    static void StripRacer(GameObject copy)
    {
        DestroyImmediate(copy.GetComponent<Statistics>());
        DestroyImmediate(copy.GetComponent<ProgressTracker>());
        DestroyImmediate(copy.GetComponent<TimeTrialConfig>());
    }

    static void StripParts(GameObject part)
    {
        foreach (AudioSource source in part.GetComponents<AudioSource>()) source.mute = true;
        if (part.GetComponent<ParticleSystem>() is not null) part.SetActive(false);
        if (part.GetComponent<Wheels>() is { } wheels) wheels.enabled = false;
        // The scene has one arrow, and it points the player's way.
        if (part.GetComponent<WaypointArrow>() is { } arrow) arrow.enabled = false;
    }

    static void QuietPlayerBike(BikeControl bike)
    {
        foreach (Light light in bike.bikeLights.brakeLights)
            if (light != null) light.enabled = false;
        bike.bikeLights.brakeLights.Clear();
        bike.bikeParticles.brakeParticlePrefab = null;
        bike.marksGround = false;
    }
}
