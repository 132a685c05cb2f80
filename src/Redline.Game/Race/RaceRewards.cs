namespace Redline.Game.Race;

/// <summary>What the player earns for one finishing position (entry 0 is first place).</summary>
[Serializable]
public sealed class RaceRewards
{
    /// <summary>Coins added to the balance; 0 or less gives none.</summary>
    public int currency;
    /// <summary>Unlock key of a vehicle granted at this position; empty for none.</summary>
    public string vehicleUnlock = "";
    /// <summary>Unlock key of a track granted at this position; empty for none.</summary>
    public string trackUnlock = "";
}
