namespace Redline.Engine;

/// <summary>Loads scenes of the current runtime's catalogue by name.</summary>
public static class SceneManager
{
    private static SceneSet Scenes => EngineRuntime.Current.scenes;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(string sceneName) => Scenes.RequestLoad(sceneName);

    public static AsyncOperation LoadSceneAsync(string sceneName) => Scenes.RequestLoadAsync(sceneName);

    public static Scene GetActiveScene() => Scenes.active;

    public static event Action<Scene> sceneLoaded
    {
        add => Scenes.sceneLoaded += value;
        remove => Scenes.sceneLoaded -= value;
    }
}
