/*
 * Says what a Reward_Info amount counts; Coins is the default value.
 */
namespace Redline.Game.Framework;

public enum RewardTypes
{
    Coins = 0,
    Other = 1,
}
