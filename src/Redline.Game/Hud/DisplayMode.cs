namespace Redline.Game.Hud;

/// <summary>Which opponents show their floating label.</summary>
public enum DisplayMode
{
    /// <summary>Only the opponent directly ahead of the player in the standings.</summary>
    OnlyRankAhead = 0,
    AlwaysDisplay = 1,
}
