using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>One level of the level controller: its root object, spawn point, items, objectives, time limit and rewards.</summary>
[Serializable]
public sealed class Level_Data
{
    public GameObject? LevelObject;
    public Transform? playerSpawnPoint;
    public ItemSpawner[] Items = [];
    public Objectives_Info[] Objectives = [];
    public bool isTimeBased;
    public int Minutes;
    public int Seconds;
    public bool GiveReward;
    public int rewardCoinsOnCompletion;
    public Reward_Data[] RewardLevels = [];
}
