using Redline.Engine;
using Redline.Samples;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Scenes;
using Redline.Game.Content.Screens;

namespace Redline;

/// <summary>Every scene the executable can load by name.</summary>
public static class SceneRegistry
{
    /// <summary>The scene <c>play</c> opens: the consent screen, then the splash and the garage.</summary>
    public const string FirstScene = ConsentScreen.SceneName;

    public static void RegisterAll(SceneCatalogue catalogue)
    {
        EngineShowcase.Register(catalogue);
        RenderCheck.Register(catalogue);
        PhysicsShowcase.Register(catalogue);
        UIShowcase.Register(catalogue);
        AdsShowcaseScreen.Register(catalogue);
        BikeShowroom.Register(catalogue);
        GameScenes.Register(catalogue);
        MenuScenes.Register(catalogue);
    }
}
