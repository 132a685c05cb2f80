/*
 * Carries out the level's pause, retry, next and menu actions, and adds helpers for spawning the
 * player and clearing levels. The scene-changing methods show the loading screen and load by scene
 * name. They leave the pause state alone, because Awake here and Start in the framework's menus
 * reset it.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

public sealed partial class Tav_GameController
{
    /// <summary>
    /// Time scale and listener pause are global, so they last until ResumeGame or a scene's
    /// start-up code resets them.
    /// </summary>
    public void PauseGame()
    {
        Tav_AdsManager.ShowInterstitial(SequenceID);
        Time.timeScale = 0;
        AudioListener.pause = true;
    }

    public void ResumeGame()
    {
        Time.timeScale = 1;
        AudioListener.pause = false;
    }

    public void RetryLevel()
    {
        Game_Elements.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>Nothing on the last playable level.</summary>
    public void NextLevel()
    {
        // Tests the level this controller chose in Awake, while the step below changes the game
        // manager's own number.
        if (currentLevel == PlayableLevels) return;
        GameManager.Instance.CurrentLevel += 1;
        Game_Elements.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(NextScene.ToString());
    }

    public void MainMenu()
    {
        Game_Elements.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(PreviousScene.ToString());
    }

    /// <summary>The player chosen in the player selection, at the level's spawn point.</summary>
    public GameObject? SpawnPlayer()
    {
        int player = GameManager.Instance.CurrentPlayer;
        // An index outside the roster yields null, which callers must handle.
        if (player < 0 || player >= allPlayers.Length)
        {
            Log.Error($"Player {player} is not among the {allPlayers.Length} players defined in the inspector !");
            return null;
        }
        Transform? spawn = careerLevel?.playerSpawnPoint;
        return spawn is null
            ? Instantiate(allPlayers[player])
            : Instantiate(allPlayers[player], spawn.position, spawn.rotation);
    }

    public void ActivateFreeMode()
    {
        Game_Elements.Timer?.SetActive(false);
        foreach (Level_Data level in Levels)
        {
            // The live level's root goes too; the lists of the other modes are left alone.
            if (level.LevelObject is { } root) Destroy(root);
        }
    }

    public void openAdlink(string link) => Application.OpenURL(link);
}
