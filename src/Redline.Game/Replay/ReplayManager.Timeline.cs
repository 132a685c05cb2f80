using Redline.Engine;

namespace Redline.Game.Replay;

// The viewer's timeline: jumping to any recorded moment, also while paused.
partial class ReplayManager
{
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
}
