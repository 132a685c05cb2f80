using Redline.Game.Vehicles;

namespace Redline.Game.Race;

partial class Statistics
{
    /// <summary>Hands a player-driven racer to the opponent driver (switched on, or added), riding at the race's difficulty.</summary>
    public void AIMode()
    {
        if (GetComponent<PlayerControl>() is not { } input) return;
        input.enabled = false;
        var driver = GetComponent<OpponentControl>() ?? gameObject.AddComponent<OpponentControl>();
        if (RaceManager.instance is { } race) driver.SetDifficulty(race.aiDifficulty);
        driver.enabled = true;
    }

    /// <summary>Gives a driver-driven racer back to the player's input.</summary>
    public void PlayerMode()
    {
        if (GetComponent<OpponentControl>() is not { } driver) return;
        driver.enabled = false;
        if (GetComponent<PlayerControl>() is { } input) input.enabled = true;
        else gameObject.AddComponent<PlayerControl>();
    }
}
