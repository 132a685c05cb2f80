using Redline.Engine;
using Redline.Samples;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;

namespace Redline;

/// <summary>Every scene the executable can load by name.</summary>
public static class SceneRegistry
{
    /// <summary>The scene <c>play</c> opens: the game's first scene, or the engine showcase when the game has none.</summary>
    public static string FirstScene => GameScenes.firstScene ?? EngineShowcase.SceneName;

    public static void RegisterAll(SceneCatalogue catalogue)
    {
        EngineShowcase.Register(catalogue);
        PhysicsShowcase.Register(catalogue);
        UIShowcase.Register(catalogue);
        AdsShowcaseScreen.Register(catalogue);
        BikeShowroom.Register(catalogue);
        GameScenes.Register(catalogue);
    }
}
