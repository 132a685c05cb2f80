namespace Redline.Game.Framework;

/// <summary>The framework's scenes; the scene to load is the value's name.</summary>
public enum Scenes
{
    SplashScreen = 0,
    MainMenu = 1,
    LevelSelection = 2,
    PlayerSelection = 3,
    GamePlay = 4,
}
