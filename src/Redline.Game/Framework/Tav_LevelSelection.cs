/*
 * Lets the player pick a level and loads the next scene. Start collects and sorts the buttons
 * before labelling them, because a button's place in the list is its level. A click stores the
 * level in GameManager and starts Load, which can show an ad and wait before the scene load
 * begins. Update copies the progress of the current load to the bar.
 */
using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

/// <summary>
/// The framework's level selection: the buttons under the levels panel, ordered by their names read as
/// numbers, open the levels the save file has reached (or every playable one when not locked).
/// </summary>
public sealed class Tav_LevelSelection : Behaviour
{
    public const float LoadingAdSeconds = 2;

    public Scenes PreviousScene = Scenes.PlayerSelection;
    public Scenes NextScene = Scenes.GamePlay;
    public bool Locked = true;
    public int PlayableLevels = 6;
    public GameObject? LoadingScreen;
    public GameObject? LevelsPanel;
    public Image? FillBar;
    public AudioClip? ButtonClick;
    public PlaceholderName SequenceID = PlaceholderName.PlayerSelectionToLevelSelectionLoading;
    public bool LoadingSequence = true;
    public PlaceholderName LoadingSequenceID = PlaceholderName.LevelSelectionToCutSceneLoading;
    public List<Button> LevelButtons = new();

    /// <summary>
    /// Null until a scene load begins, which keeps Update from touching the bar.
    /// </summary>
    [NonSerialized] private AsyncOperation? _loading;

    protected override void Start()
    {
        if (FillBar is not null) FillBar.fillAmount = 0;
        Time.timeScale = 1;
        AudioListener.pause = false;
        LoadingScreen?.SetActive(false);
        GameManager.EnsureInitialized();
        GameManager.totalLevelsCount = PlayableLevels;
        CollectButtons();
        LabelButtons();
        Tav_AdsManager.ShowInterstitial(SequenceID);
        EventSystem.current.onBack.AddListener(BackNow);
    }

    /// <summary>
    /// Pairs with the AddListener in Start, so the event keeps no handler of a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => EventSystem.current.onBack.RemoveListener(BackNow);

    /// <summary>Every button under the levels panel, by its name as a number; button k plays level k + 1.</summary>
    private void CollectButtons()
    {
        // Without a panel, LevelButtons stays as it was set and gets no click handlers here.
        if (LevelsPanel is null) return;
        // Numeric order puts "2" before "10", which text order would not. Names that are not
        // numbers go last, in the order found, and inactive buttons count too.
        LevelButtons = LevelsPanel.GetComponentsInChildren<Button>(includeInactive: true)
            .OrderBy(b => int.TryParse(b.gameObject.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue)
            .ToList();
        for (int k = 0; k < LevelButtons.Count; k++)
        {
            // A fresh variable for each pass: a handler capturing k would see its final value, so
            // all buttons would play the same level.
            int level = k + 1;
            LevelButtons[k].onClick.AddListener(() => PlayLevel(level));
            LevelButtons[k].onClick.AddListener(Click);
        }
    }

    private void LabelButtons()
    {
        // Without a loaded record only level 1 counts as reached.
        int reached = SaveData.Instance?.Level ?? 1;
        for (int k = 0; k < LevelButtons.Count; k++)
        {
            // k starts at 0, so with 3 reached and 6 playable, k from 0 to 2 opens levels 1 to 3.
            // With Locked off, levels 1 to 6 open.
            bool open = k < PlayableLevels && (!Locked || k < reached);
            LevelButtons[k].interactable = open;
            if (LevelButtons[k].GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = open ? (k + 1).ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    private void Click()
    {
        if (ButtonClick is not null) GetComponent<AudioSource>()?.PlayOneShot(ButtonClick);
    }

    protected override void Update()
    {
        // From NearlyLoaded on the bar jumps to full; below it, it shows the raw progress.
        if (_loading is not null && FillBar is not null) FillBar.fillAmount = _loading.progress >= Tav_PlayerSelection.NearlyLoaded ? 1 : _loading.progress;
    }

    public void PlayLevel(int level)
    {
        GameManager.Instance.CurrentLevel = level;
        LoadingScreen?.SetActive(true);
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        if (LoadingSequence)
        {
            Tav_AdsManager.ShowInterstitial(LoadingSequenceID);
            // The load has not begun during this wait, so the bar stays empty behind the loading
            // screen.
            yield return new WaitForSeconds(LoadingAdSeconds);
        }
        _loading = SceneManager.LoadSceneAsync(NextScene.ToString());
    }

    public void BackBtn()
    {
        LoadingScreen?.SetActive(true);
        // Stored in the same field, so the bar follows the way back as well.
        _loading = SceneManager.LoadSceneAsync(PreviousScene.ToString());
    }

    /// <summary>The back key leaves at once.</summary>
    private void BackNow() => SceneManager.LoadScene(PreviousScene.ToString());

    /// <summary>
    /// Only the placement counts; SceneName is not used.
    /// </summary>
    public void ShowAds(PlaceholderName id, string SceneName) => Tav_AdsManager.ShowInterstitial(id);
}
