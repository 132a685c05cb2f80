using Redline.Engine;
using Redline.Game.Cameras;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Replay;

// Playback: speeds, pause, rewind and the loop back to the start.
partial class ReplayManager
{
    /// <summary>The fade speed of the loop back to the first frame.</summary>
    public const float RestartFadeSpeed = 0.3f;

    /// <summary>Starts playback from the results: the cinematic camera, every racer's input off, the race in its replay state.</summary>
    public void ViewReplay()
    {
        if (TotalFrames <= 0) return;
        CameraManager.instance?.ActivateCinematicCamera();
        DisableInputs();
        race?.SwitchRaceState(RaceState.Replay);
        BeginPlayback();
        if (CurrentFrame < 3) ResetRaceValues();
    }

    /// <summary>Switches to playing; the player's bike is handed to the replay so it follows its recorded inputs.</summary>
    public void BeginPlayback()
    {
        replayState = ReplayState.Playing;
        PrepareChaseView();
        FollowRacer(PlayerEntry());
        foreach (Racer entry in racers)
        {
            if (entry.racer) ReplayDriver.Take(entry.racer!);
        }
    }

    /// <summary>Choosing the speed already set returns to normal speed; a stopped clock starts again.</summary>
    public void AdjustPlaybackSpeed(int s)
    {
        PlaybackSpeed = PlaybackSpeed == s ? 1 : s;
        if (Time.timeScale < 1) Time.timeScale = 1;
    }

    /// <summary>Stops the game clock, or starts it again at normal speed.</summary>
    public void PauseReplay()
    {
        if (PlaybackSpeed == 0)
        {
            PlaybackSpeed = 1;
            Time.timeScale = 1;
        }
        else
        {
            PlaybackSpeed = 0;
            Time.timeScale = 0;
        }
    }

    /// <summary>Back to the results; the playback goes on behind them.</summary>
    public void ExitReplay()
    {
        race?.SwitchRaceState(RaceState.Complete);
        AdjustPlaybackSpeed(1);
    }

    /// <summary>Back to the first frame behind a short fade.</summary>
    public void RestartReplay()
    {
        RaceUI.instance?.ScreenFadeOut(RestartFadeSpeed);
        ResetRaceValues();
        CurrentFrame = 0;
    }

    public void DisableInputs()
    {
        RaceManager? controller = race;
        if (controller is null) return;
        foreach (Racer entry in racers)
        {
            if (entry.racer) controller.DisableRacerInput(entry.racer!);
        }
    }

    /// <summary>Clears the skid marks the race left.</summary>
    public void ResetRaceValues()
    {
        foreach (Skidmark marks in FindObjectsOfType<Skidmark>()) marks.ClearSkidmarks();
    }

    void PlayStep()
    {
        CurrentFrame += PlaybackSpeed;
        if (CurrentFrame <= 2)
        {
            // A rewind past the start would index before the first frame.
            if (CurrentFrame < 0) CurrentFrame = 0;
            AdjustPlaybackSpeed(1);
        }
        int last = racers.Count > 0 ? racers[0].vehicleState.Count - 1 : 0;
        bool kinematic = PlaybackSpeed != 1;
        for (int k = 0; k < racers.Count; k++)
        {
            if (CurrentFrame >= last)
            {
                RestartReplay();
                continue;
            }
            racers[k].Play(CurrentFrame, kinematic);
        }
        ReplayPercent = TotalFrames > 0 ? (float)CurrentFrame / TotalFrames : 0;
    }
}
