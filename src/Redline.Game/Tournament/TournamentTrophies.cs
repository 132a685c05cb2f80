using Redline.Engine.Platform;

namespace Redline.Game.Tournaments;

/// <summary>The trophies the player has won, per catalogue entry, kept in the preference store for the garage's shelf.</summary>
public static class TournamentTrophies
{
    public const string KeyPrefix = "TOURNAMENT_TROPHY_";

    /// <summary>How many times the player has won catalogue entry <paramref name="index"/>.</summary>
    public static int Count(int index) => Math.Max(0, PlayerPrefs.GetInt(KeyPrefix + index));

    /// <summary>Stored at once: a prize just paid must not be lost to a crash.</summary>
    public static void Award(int index)
    {
        PlayerPrefs.SetInt(KeyPrefix + index, Count(index) + 1);
        PlayerPrefs.Save();
    }
}
