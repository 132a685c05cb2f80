using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// The replay's cameras: the racer they follow, and a chase view that can follow any racer.
partial class ReplayManager
{
    /// <summary>The entry of <see cref="racers"/> the replay cameras follow.</summary>
    [NonSerialized] public int followedRacer;

    /// <summary>The followed racer's name, or its vehicle's when it has no record.</summary>
    public string followedName
    {
        get
        {
            GameObject? racer = followedRacer < racers.Count ? racers[followedRacer].racer : null;
            if (!racer) return "";
            return racer!.GetComponent<Statistics>()?.racerDetails.racerName is { Length: > 0 } name ? name : racer.name;
        }
    }

    /// <summary>Points the cinematic and player cameras at racer <paramref name="index"/> (wrapping round the field).</summary>
    public void FollowRacer(int index)
    {
        int count = racers.Count;
        if (count == 0) return;
        followedRacer = ((index % count) + count) % count;
        if (racers[followedRacer].racer is not { } racer || !racer) return;
        CameraManager? cameras = CameraManager.instance;
        if (cameras?.cinematicCamera?.GetComponent<CinematicCamera>() is { } cinematic) cinematic.target = racer;
        if (cameras?.playerCamera?.GetComponent<PlayerCamera>() is { } chase)
        {
            chase.target = racer.transform;
            chase.rigid = racers[followedRacer].body;
            chase.fixedCamPosition.Clear();
            chase.GetFixedCameraPositions();
            chase.index = -1;
            chase.cameraMode = PlayerCamera.CameraMode.Chase;
        }
    }

    /// <summary>The entry recording the player's vehicle, or the first.</summary>
    int PlayerEntry()
    {
        for (int k = 0; k < racers.Count; k++)
        {
            if (racers[k].racer is { } racer && racer && racer.CompareTag(Statistics.PlayerTag)) return k;
        }
        return 0;
    }

    /// <summary>
    /// The player camera of the replay: the chase view of <see cref="PlayerCamera"/>, which follows any racer.
    /// The player bike's own camera is switched off at the finish and follows only the player's bike.
    /// </summary>
    static void PrepareChaseView()
    {
        if (CameraManager.instance?.playerCamera is not { } camera || !camera) return;
        if (camera.GetComponent<BikeCamera>() is { } bike) bike.enabled = false;
        var chase = camera.GetComponent<PlayerCamera>() ?? camera.gameObject.AddComponent<PlayerCamera>();
        chase.enabled = true;
    }
}
