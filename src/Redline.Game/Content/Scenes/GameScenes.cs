using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Content.Tracks;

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

    public static void Register(SceneCatalogue catalogue)
    {
        var tracks = TrackCatalogue.Load().tracks;
        RaceScenes.Register(catalogue, tracks);
        foreach (var track in tracks) TrackViewScenes.Register(catalogue, track);
    }
}
