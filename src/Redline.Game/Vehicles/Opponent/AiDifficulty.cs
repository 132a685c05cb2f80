namespace Redline.Game.Vehicles;

/// <summary>Opponent skill presets; the value names are also the stored "AiDifficulty" preference values.</summary>
public enum AiDifficulty
{
    Custom = 0,
    Easy = 1,
    Meduim = 2,
    Hard = 3,
}
