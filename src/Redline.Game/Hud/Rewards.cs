using Redline.Engine.UI;

namespace Redline.Game.Hud;

/// <summary>The reward labels of the race-complete panel.</summary>
[Serializable]
public sealed class Rewards
{
    /// <summary>The plain decimal coins won, or empty: the doubling offers read it back as an integer.</summary>
    public Text? rewardCurrency;
    public Text? rewardVehicle;
    public Text? rewardTrack;
}
