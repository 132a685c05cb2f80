/*
 * One reward within a Reward_Data band; a new instance means zero Coins.
 */
namespace Redline.Game.Framework;

[Serializable]
public sealed class Reward_Info
{
    public RewardTypes RewardType;
    public int RewardAmount;
}
