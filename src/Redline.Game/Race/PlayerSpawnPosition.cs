namespace Redline.Game.Race;

public enum PlayerSpawnPosition
{
    /// <summary>The player's grid slot is drawn at spawn, never the last one.</summary>
    Randomized = 0,
    /// <summary>The player starts in <c>playerStartRank</c>.</summary>
    Selected = 1,
}
