using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>An object the level places at a spawn point when it is prepared.</summary>
[Serializable]
public sealed class ItemSpawner
{
    public GameObject? Item;
    public Transform? SpawnPoint;
}
