using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

/// <summary>The framework's main menu: play, quit behind a confirmation, reset the saved progress, the help screen.</summary>
public sealed class Tav_MainMenu : Behaviour
{
    public Scenes NextScene = Scenes.PlayerSelection;
    public GameObject? HelpScreen;
    public GameObject? ExitDialogue;

    protected override void Start()
    {
        Time.timeScale = 1;
        AudioListener.pause = false;
        GameManager.EnsureInitialized();
        HelpScreen?.SetActive(false);
        ExitDialogue?.SetActive(false);
        EventSystem.current.onBack.AddListener(AskToExit);
    }

    protected override void OnDestroy() => EventSystem.current.onBack.RemoveListener(AskToExit);

    /// <summary>The back key asks before the game quits.</summary>
    private void AskToExit() => ExitDialogue?.SetActive(true);

    public void PlayBtn() => SceneManager.LoadScene(NextScene.ToString());

    public void Exit() => Application.Quit();

    /// <summary>Forgets the saved progress: the file is deleted and a fresh one written.</summary>
    public void ResetSaveData()
    {
        SaveData.Instance = null;
        Tav_SaveLoad.DeleteProgress();
        SaveData.Instance = new SaveData();
        Tav_SaveLoad.LoadProgress();
    }

    public void ShowAds(PlaceholderName id) => Tav_AdsManager.ShowInterstitial(id);
}
