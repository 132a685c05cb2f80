using Redline.Game.Race;
using Redline.Game.UI;

namespace Redline.Game.Garage;

/// <summary>What the screens call each race type; the stored and logged values stay the enum's names.</summary>
public static class RaceTypeNames
{
    /// <summary>The English name, the key the translation lookup takes.</summary>
    public static string Of(RaceType type) => type switch
    {
        RaceType.Circuit => "Circuit",
        RaceType.LapKnockout => "Knockout",
        RaceType.TimeTrial => "Time Trial",
        RaceType.SpeedTrap => "Speed Trap",
        RaceType.Checkpoints => "Checkpoints",
        RaceType.Elimination => "Elimination",
        RaceType.Drift => "Drift",
        _ => type.ToString(),
    };

    /// <summary>The name in the player's language.</summary>
    public static string Shown(RaceType type) => GameText.Tr(Of(type));
}
