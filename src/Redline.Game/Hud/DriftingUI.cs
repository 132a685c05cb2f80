/*
 * Groups the drift panel and its text labels for the inspector; each reference may be null, so
 * callers must check before writing.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>The drift readouts of the HUD.</summary>
[Serializable]
public sealed class DriftingUI
{
    public GameObject? driftPanel;
    public Text? totalDriftPoints;
    public Text? currentDriftPoints;
    public Text? driftMultiplier;
    public Text? driftStatus;
    public Text? goldPoints;
    public Text? silverPoints;
    public Text? bronzePoints;
}
