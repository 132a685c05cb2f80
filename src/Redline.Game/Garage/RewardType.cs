namespace Redline.Game.Garage;

/// <summary>What a day of the reward calendar gives.</summary>
public enum RewardType
{
    COINS = 0,
    PLAYER = 1,
    REMOVE_ADS = 2,
    UNLOCK_ALL_BIKES = 3,
    UNLOCK_EVERYTHING = 4,
}
