using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Garage;

/// <summary>One day of the reward calendar, configured in order.</summary>
[Serializable]
public struct Tav_RewardItem
{
    /// <summary>The day's label, also its name in the save file.</summary>
    public string day;
    public string rewardName;
    public Texture2D? rewardImage;
    public RewardType rewardType;
    /// <summary>Coins, for a coin day.</summary>
    public float rewardAmount;
    public bool claimed;
    /// <summary>The day's card: children "Text Day", "Image Reward", "Text Reward"; its own image's colour marks the state.</summary>
    public GameObject? rewardUiObject;
}
