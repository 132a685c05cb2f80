using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;

namespace Redline.Game.Content.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class GameScenes
{
    /// <summary>
    /// Before a track's race scene is opened directly (from the command line), its track becomes the
    /// chosen one, as the garage stores it before loading the scene, so the scene races its own track.
    /// </summary>
    public static void ChooseTrackOf(string scene)
    {
        if (TrackCatalogue.Load().Find(scene) is { } track) PlayerPrefs.SetInt("TrackIndex", track.index);
    }

    /// <summary>
    /// A scene opened directly (from the command line) skips the splash screen, so its texts would stay English:
    /// the saved language is handed to the interface first, as the splash screen does.
    /// </summary>
    public static void UseSavedLanguage()
    {
        if (GameManager.EnsureInitialized()) LanguageSelection.ApplyToInterface(SaveData.Instance!.language);
    }

    public static void Register(SceneCatalogue catalogue)
    {
        var tracks = TrackCatalogue.Load().tracks;
        RaceScenes.Register(catalogue, tracks);
        foreach (var track in tracks) TrackViewScenes.Register(catalogue, track);
    }
}
