namespace Redline.Game.Framework;

/// <summary>A band of the percentage of time left, with the rewards it logs.</summary>
[Serializable]
public sealed class Reward_Data
{
    public int MinTime;
    public int MaxTime;
    public Reward_Info[] RewardInfo = [];
}
