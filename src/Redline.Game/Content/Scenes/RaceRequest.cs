using Redline.Engine.Platform;
using Redline.Game.Content.Tracks;
using Redline.Game.Race;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// A race to run without a player: the scene, and the race preferences the garage would store for
/// it. <see cref="Store"/> writes them where the race scene's preference loader reads them.
/// </summary>
public sealed record RaceRequest(string scene, RaceType raceType, int laps, int opponents, string difficulty)
{
    /// <summary>The difficulties as the preferences store them.</summary>
    public static readonly string[] Difficulties = ["Easy", "Medium", "Hard"];

    public void Store(TrackCatalogue catalogue)
    {
        PlayerPrefs.SetString("RaceType", raceType.ToString());
        PlayerPrefs.SetInt("Laps", laps);
        PlayerPrefs.SetInt("Opponents", opponents);
        PlayerPrefs.SetString("AiDifficulty", difficulty);
        // The level controller picks the track by its index, as the garage leaves it.
        if (catalogue.Find(scene) is { } track) PlayerPrefs.SetInt("TrackIndex", track.index);
        PlayerPrefs.Save();
    }
}
