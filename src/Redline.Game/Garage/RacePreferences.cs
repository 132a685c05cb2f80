using Redline.Engine.Platform;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Garage;

/// <summary>The stored preferences through which the garage hands a race to the race scene.</summary>
public static class RacePreferences
{
    public const string RaceTypeKey = "RaceType";
    public const string AiDifficultyKey = "AiDifficulty";
    public const string OpponentsKey = "Opponents";
    public const string LapsKey = "Laps";
    public const string PlayerVehicleIndexKey = "PlayerVehicleIndex";
    public const string PlayerVehicleKey = "PlayerVehicle";
    public const string CoinsRewardKey = "CoinsRewardOnRaceComplete";

    /// <summary>A free race's purse, paid to the winner.</summary>
    public const int FreeRaceReward = 100;

    /// <summary>The stored text of a difficulty, as the race's preference loader reads it.</summary>
    public static string DifficultyText(AiDifficulty difficulty) => difficulty switch
    {
        AiDifficulty.Easy => "Easy",
        AiDifficulty.Meduim => "Medium",
        AiDifficulty.Hard => "Hard",
        _ => "Custom",
    };

    /// <summary>What every race start writes: the bike, and the opponents, laps and difficulty it is raced with.</summary>
    public static void Write(int vehicleIndex, string difficulty, int opponents, int laps)
    {
        PlayerPrefs.SetInt(PlayerVehicleIndexKey, vehicleIndex);
        PlayerPrefs.SetString(AiDifficultyKey, difficulty);
        PlayerPrefs.SetInt(OpponentsKey, opponents);
        PlayerPrefs.SetInt(LapsKey, laps);
    }

    public static void WriteRaceType(RaceType raceType) => PlayerPrefs.SetString(RaceTypeKey, raceType.ToString());

    /// <summary>A race on a garage track with its own setup: the track, the bike, the race type, opponents, laps, difficulty and reward.</summary>
    public static void WriteTrackRace(int trackIndex, MenuTrack track, int vehicleIndex, string resourceName)
    {
        PlayerPrefs.SetInt(MenuManager.SelectedTrackKey, trackIndex);
        PlayerPrefs.SetInt(MenuManager.TrackIndexKey, trackIndex);
        PlayerPrefs.SetString(PlayerVehicleKey, resourceName);
        WriteRaceType(track.raceType);
        Write(vehicleIndex, DifficultyText(track.aiDifficulty), track.aiCount, track.laps);
        PlayerPrefs.SetInt(CoinsRewardKey, track.coinsRewardAfterCompletion);
    }
}
