/*
 * Steps through the characters, shows the current one's values and enters the next scene with it.
 * Start and Step both clamp current and then call Show, which redraws the widgets and works out
 * the lock that PlayLevel checks. Code that changes current therefore has to call Show afterwards.
 * PlayLevel stores the index in GameManager and starts Load, which moves the slider until the
 * scene is loaded.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

/// <summary>
/// The framework's character selection: one character shown at a time with its three bars; a character
/// whose level is not reached yet says what it needs and cannot be played.
/// </summary>
public sealed class Tav_PlayerSelection : Behaviour
{
    /// <summary>Load progress from which the bar shows full: the rest is the scene switching over.</summary>
    public const float NearlyLoaded = 0.9f;
    public const float LoadingAdSeconds = 3;

    public Scenes PreviousScene = Scenes.MainMenu;
    public Scenes NextScene = Scenes.LevelSelection;
    public PlayerAttributes[] Players = [];
    public PlaceholderName SequenceID = PlaceholderName.PlayerSelection2;
    public PlaceholderName LoadingSequenceID = PlaceholderName.MenuToPlayerSelectionLoading;
    public bool LoadingSequence = true;
    public int current;
    public Selection_Elements Selection_UI = new();

    protected override void Start()
    {
        Time.timeScale = 1;
        AudioListener.pause = false;
        // Sets the slider without raising its change event.
        Selection_UI.FillSlider?.SetValueWithoutNotify(0);
        Selection_UI.LoadingScreen?.SetActive(false);
        GameManager.EnsureInitialized();
        // Math.Clamp throws when the upper bound is below the lower one, as 0 and -1 would be for
        // an empty list.
        current = Players.Length == 0 ? 0 : Math.Clamp(current, 0, Players.Length - 1);
        Show();
        Tav_AdsManager.ShowInterstitial(SequenceID);
    }

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int direction)
    {
        if (Players.Length == 0) return;
        // Stops at the ends instead of wrapping: with 4 characters, Next at index 3 stays at 3.
        current = Math.Clamp(current + direction, 0, Players.Length - 1);
        Show();
    }

    private void Show()
    {
        // Switches the others off in the same pass, so one character is on show whatever the scene
        // had active.
        for (int k = 0; k < Players.Length; k++) Players[k].PlayerObject?.SetActive(k == current);
        if (Players.Length == 0) return;
        PlayerAttributes player = Players[current];
        Selection_Elements ui = Selection_UI;
        // The values are on a scale of 100 and the fill runs from 0 to 1, so 75 fills three
        // quarters.
        if (ui.Speed is not null) ui.Speed.fillAmount = player.Speed / 100f;
        if (ui.Handling is not null) ui.Handling.fillAmount = player.Handling / 100f;
        if (ui.Acceleration is not null) ui.Acceleration.fillAmount = player.Acceleration / 100f;
        if (ui.NameText is not null) ui.NameText.text = player.Name;
        // Reaching the required level exactly is enough, and without a loaded record the player
        // counts as level 1.
        bool unlocked = (SaveData.Instance?.Level ?? 1) >= player.LevelRequired;
        player.Locked = !unlocked;
        if (ui.InfoText is not null) ui.InfoText.text = unlocked ? "" : player.Info;
        if (ui.PlayBtn is not null) ui.PlayBtn.interactable = unlocked;
        // Hidden at either end, where Step would not move; a single character shows neither
        // button.
        ui.PreviousBtn?.gameObject.SetActive(current > 0);
        ui.NextBtn?.gameObject.SetActive(current < Players.Length - 1);
    }

    public void PlayLevel()
    {
        // Checked here as well as on the button, because this method is public and can be called
        // without it.
        if (Players.Length == 0 || Players[current].Locked) return;
        GameManager.Instance.CurrentPlayer = current;
        Selection_UI.LoadingScreen?.SetActive(true);
        StartCoroutine(Load(NextScene.ToString()));
    }

    private IEnumerator Load(string scene)
    {
        if (LoadingSequence)
        {
            Tav_AdsManager.ShowInterstitial(LoadingSequenceID);
            // The scene load starts only after this wait, so the slider stays at zero until then.
            yield return new WaitForSeconds(LoadingAdSeconds);
        }
        AsyncOperation loading = SceneManager.LoadSceneAsync(scene);
        // Looks once per frame: progress 0.45 shows as 0.45, and from 0.9 the slider is full.
        while (!loading.isDone)
        {
            Selection_UI.FillSlider?.SetValueWithoutNotify(loading.progress >= NearlyLoaded ? 1 : loading.progress);
            yield return null;
        }
    }

    /// <summary>
    /// Leaves directly, without the loading screen, ad or slider that PlayLevel uses.
    /// </summary>
    public void BackBtn() => SceneManager.LoadScene(PreviousScene.ToString());

    /// <summary>An interstitial at the placement; the scene name is not used.</summary>
    public void ShowAds(PlaceholderName id, string SceneName) => Tav_AdsManager.ShowInterstitial(id);
}
