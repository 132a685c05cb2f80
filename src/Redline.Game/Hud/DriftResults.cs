using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>The drift result card: points, time, best and longest drift, and the medal earned.</summary>
[Serializable]
public sealed class DriftResults
{
    public Text? totalPoints;
    public Text? driftRaceTime;
    public Text? bestDrift;
    public Text? longestDrift;
    public Image? gold;
    public Image? silver;
    public Image? bronze;
}
