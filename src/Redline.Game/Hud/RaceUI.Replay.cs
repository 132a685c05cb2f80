using Redline.Game.Replay;

namespace Redline.Game.Hud;

// The replay's side of the HUD.
partial class RaceUI
{
    /// <summary>The progress bar follows the replay through the race.</summary>
    private void FillReplayProgress()
    {
        if (progressBar is { } bar && ReplayManager.instance is { } replay) bar.fillAmount = replay.ReplayPercent;
    }
}
