/*
 * Carries the choices left in PlayerPrefs over to the current RaceManager, which must already
 * exist when LoadRacePreferences is called, since otherwise nothing is loaded. The vehicle is
 * looked up by index in the roster of the scene's Tav_GameController, while the other settings are
 * read from their own keys. A missing key, an empty name or an unknown difficulty or race type
 * leaves the controller's present value in place.
 */
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Framework;
using Redline.Game.Vehicles;

namespace Redline.Game.Race;

/// <summary>Copies the race preferences the garage or the tournament left in the store into the race controller.</summary>
public sealed class DataLoader : Behaviour
{
    /// <summary>Kept for scenes that set it; loading picks vehicles from the level controller's roster instead.</summary>
    public string ResourceFolder = "PlayerVehicles/";

    public void LoadRacePreferences()
    {
        RaceManager? race = RaceManager.instance;
        if (race is null) return;

        // The stored name only feeds the log; the index on the next line picks the vehicle.
        if (PlayerPrefs.HasKey("PlayerVehicle")) Log.Info("Loading Player Vehicle : " + PlayerPrefs.GetString("PlayerVehicle"));
        LoadPlayerVehicle(race, PlayerPrefs.GetInt("PlayerVehicleIndex"));

        string name = PlayerPrefs.GetString("PlayerName");
        if (!string.IsNullOrEmpty(name))
        {
            race.playerName = name;
            Log.Info("Loading Player Name : " + name);
        }
        if (PlayerPrefs.HasKey("Laps"))
        {
            race.totalLaps = PlayerPrefs.GetInt("Laps");
            Log.Info("Loading Laps : " + race.totalLaps);
        }
        if (PlayerPrefs.HasKey("Opponents"))
        {
            // The stored count leaves out the player, so 3 opponents make 4 racers.
            race.totalRacers = PlayerPrefs.GetInt("Opponents") + 1;
            Log.Info("Loading Racers : " + race.totalRacers);
        }
        if (PlayerPrefs.HasKey("AiDifficulty")) LoadDifficulty(race, PlayerPrefs.GetString("AiDifficulty"));
        if (PlayerPrefs.HasKey("RaceType")) LoadRaceType(race, PlayerPrefs.GetString("RaceType"));
        if (PlayerPrefs.HasKey("CoinsRewardOnRaceComplete"))
        {
            // Appends to the rewards already there, so a second load in the same race would add
            // the entry again.
            race.raceRewards.Add(new RaceRewards { currency = PlayerPrefs.GetInt("CoinsRewardOnRaceComplete") });
        }
    }

    private static void LoadPlayerVehicle(RaceManager race, int index)
    {
        GameObject[]? roster = Tav_GameController.Find()?.allPlayers;
        if (roster is null)
        {
            Log.Error("No Tav_GameController in the scene: the player vehicle cannot be chosen.");
            return;
        }
        if (index < 0 || index >= roster.Length)
        {
            Log.Error($"PlayerVehicleIndex {index} is outside the {roster.Length} vehicles of the roster; the scene's player vehicle is kept.");
            return;
        }
        race.playerCar = roster[index];
    }

    private static void LoadDifficulty(RaceManager race, string stored)
    {
        // The match is exact and case-sensitive: "easy" gives null, and the difficulty stays as it
        // was.
        AiDifficulty? difficulty = stored switch
        {
            "Easy" => AiDifficulty.Easy,
            "Medium" => AiDifficulty.Meduim,
            "Hard" => AiDifficulty.Hard,
            _ => null,
        };
        if (difficulty is null) return;
        race.aiDifficulty = difficulty.Value;
        Log.Info("Loading AI Difficulty : " + difficulty.Value);
    }

    private static void LoadRaceType(RaceManager race, string stored)
    {
        if (stored.Length == 0)
        {
            Log.Info("Race type was not loaded");
            return;
        }
        // Matching against the names refuses numeric text such as "1", which Enum.Parse would
        // accept. GetNames and GetValues share one order, so the index found here also picks the
        // value.
        int known = Array.IndexOf(Enum.GetNames<RaceType>(), stored);
        if (known < 0) return;
        race._raceType = Enum.GetValues<RaceType>()[known];
        Log.Info("Loading Race Type : " + stored);
    }
}
