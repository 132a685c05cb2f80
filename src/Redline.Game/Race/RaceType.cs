namespace Redline.Game.Race;

/// <summary>The seven race types; the value names are also the stored "RaceType" preference texts.</summary>
public enum RaceType
{
    Circuit = 0,
    LapKnockout = 1,
    TimeTrial = 2,
    SpeedTrap = 3,
    Checkpoints = 4,
    Elimination = 5,
    Drift = 6,
}
