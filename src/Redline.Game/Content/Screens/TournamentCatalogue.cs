using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Race;
using Redline.Game.Tournaments;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The tournaments the game offers, from a cheap cup for newcomers to the championship that costs a fortune
/// to enter, each with its entry fee, purse and trophy; and the run's catalogue that holds them.
/// </summary>
public static class TournamentCatalogue
{
    /// <summary>Each tournament with the bikes its rivals ride (catalogue indices): the dearer the entry, the faster the field.</summary>
    public static readonly (string title, int entryFee, int prize, int[] rivalBikes)[] Entries =
    [
        ("Rookie Cup", 500, 2000, [0, 4]),
        ("Coastline Classic", 2500, 9000, [1, 5]),
        ("Iron Crown Series", 8000, 25000, [2, 5]),
        ("Redline Grand Championship", 20000, 60000, [3, 2]),
    ];

    /// <summary>The bikes the rivals of the run's selected tournament ride; every bike when there is none.</summary>
    public static IEnumerable<int> RivalBikes(int bikeCount) =>
        TournamentManager.Instance?.selectedTournamentIndex is { } index && index >= 0 && index < Entries.Length
            ? Entries[index].rivalBikes.Where(b => b < bikeCount)
            : Enumerable.Range(0, bikeCount);

    static List<string>? RiderNames() =>
        Resources.LoadText(RaceManager.RacerNamesResource)?.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).ToList();

    /// <summary>The run's catalogue, built the first time a scene asks for it; later scenes share it.</summary>
    public static TournamentManager Ensure()
    {
        if (TournamentManager.Instance is { } existing) return existing;
        var root = new GameObject("Tournament Manager");
        root.SetActive(false);
        var manager = root.AddComponent<TournamentManager>();
        manager.avatarsForAi = [.. TournamentIcons.riders];
        // The bracket's rivals come from the same pool of full names as every race's riders: a long list,
        // so a field of seven rarely draws a name twice.
        if (RiderNames() is { Count: > 0 } names) manager.racerNamesForAi = names;
        manager.tournaments = Entries.Select((entry, tier) => new Tournament
        {
            title = entry.title,
            entryFeeCoins = entry.entryFee,
            winPrizeCoins = entry.prize,
            winPrizeTrophy = TournamentIcons.trophies[tier],
        }).ToArray();
        root.SetActive(true);
        return manager;
    }
}
