using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Race;

namespace Redline.Game.Replay;

// The viewer's timeline: jumping to any recorded moment, also while paused, and the racer the cameras follow.
partial class ReplayManager
{
    /// <summary>The entry of <see cref="racers"/> the replay cameras follow.</summary>
    [NonSerialized] public int followedRacer;

    /// <summary>The last frame the timeline can show.</summary>
    public int lastFrame => Math.Max(TotalFrames - 1, 0);

    /// <summary>Shows recorded frame <paramref name="frame"/> (clamped to the recording) on every racer at once.</summary>
    public void SeekFrame(int frame)
    {
        if (TotalFrames <= 0) return;
        CurrentFrame = Math.Clamp(frame, 0, lastFrame);
        bool kinematic = PlaybackSpeed != 1 || Time.timeScale == 0;
        for (int k = 0; k < racers.Count; k++) racers[k].Play(CurrentFrame, kinematic);
        ReplayPercent = (float)CurrentFrame / TotalFrames;
    }

    /// <summary>Moves the timeline by <paramref name="frames"/> (negative goes back).</summary>
    public void StepFrames(int frames) => SeekFrame(CurrentFrame + frames);

    /// <summary>Jumps to a share (0..1) of the recording.</summary>
    public void SeekPercent(float share) => SeekFrame(Mathf.RoundToInt(Mathf.Clamp01(share) * lastFrame));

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
}
