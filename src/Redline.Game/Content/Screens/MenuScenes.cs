using Redline.Engine;

namespace Redline.Game.Content.Screens;

/// <summary>The menu scenes: consent, splash, the garage and the framework's selection screens.</summary>
public static class MenuScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        ConsentScreen.Register(catalogue);
        SplashScreenBuilder.Register(catalogue);
        GarageScreen.Register(catalogue);
        MainMenuScreen.Register(catalogue);
        PlayerSelectionScreen.Register(catalogue);
        LevelSelectionScreen.Register(catalogue);
    }
}
