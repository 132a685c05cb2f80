using Redline.Engine;
using Redline.Game.Content.Tracks;

namespace Redline.Game.Content.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class GameScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        foreach (var track in TrackCatalogue.Load().tracks) TrackViewScenes.Register(catalogue, track);
    }
}
