/*
 * Wires a menu's widgets to their listeners in Start, then animates its gauges from one looping
 * tween. The tween writes revLevel, and Update turns that single value into fills, read-outs and
 * engine pitch, so they stay in step. NextCount runs apart from it, on a one-second repeat. User
 * actions report through Say, which shows the message and plays the click. menuButtons must hold
 * at least one button before Start runs, because Start indexes the first.
 */
using Redline.Engine.Audio;
using Redline.Engine.Platform;
using Redline.Engine.UI;

namespace Redline.Samples;

/// <summary>Brings the UI showcase to life: readouts, the gauge tween, the countdown, sounds; sets itself up for screenshots.</summary>
public sealed class UIShowcaseDriver : Behaviour
{
    public Button? languageButton;
    public readonly List<Button> menuButtons = new();
    public Dropdown? quality;
    public InputField? riderName;
    public Text? status, speed, volumeValue, nitroValue, countdown;
    public Slider? volume;
    public Image? nitro, revs;
    public TweenAnimation? countdownPop;
    public AudioSource? engine;
    public AudioClip? click, jingle;

    [NonSerialized] float revLevel;
    [NonSerialized] int count = 3;

    protected override void Start()
    {
        foreach (var button in menuButtons)
        {
            var caption = button.GetComponentInChildren<Text>()!;
            // The caption is read at the press, not here, so the message follows a label that has
            // changed since.
            button.onClick.AddListener(() => Say($"Pressed {caption.text}"));
        }
        menuButtons[0].onClick.AddListener(() => engine?.PlayOneShot(jingle));
        languageButton?.onClick.AddListener(SwitchLanguage);
        quality?.onValueChanged.AddListener(v => Say($"Quality: {quality.options[v].text}"));
        riderName?.onEndEdit.AddListener(n => Say(n.Length > 0 ? $"Welcome, {n}!" : "No name yet"));
        volume?.onValueChanged.AddListener(SetVolume);
        EventSystem.current.onBack.AddListener(() => Say("Back"));
        // The listener only hears later changes, so the starting level is applied by hand; without
        // a slider it is 1, shown as 100%.
        SetVolume(volume?.value ?? 1);
        engine?.Play();

        // Revs sweep up and back like a bike on the limiter; the gauges and the engine follow them.
        Tweens.Value(0.15f, 1f, 1.6f, v => revLevel = v).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetTarget(this);
        InvokeRepeating(nameof(NextCount), 1, 1);
        countdownPop?.Restart();
        menuButtons[0].Select();

        if (Application.launchMode == "screenshot") StageForScreenshot();
    }

    /// <summary>A still picture should show the interesting states: a name typed, the list open, the focus ring.</summary>
    void StageForScreenshot()
    {
        riderName?.SetTextWithoutNotify("Ayla Demir");
        // The name was set without notifying, so the welcome that onEndEdit would give is said
        // here.
        Say("Welcome, Ayla Demir!");
        quality?.Show();
    }

    protected override void Update()
    {
        // revLevel swings between 0.15 and 1, so the fill runs from 0.3125 to 0.95 and its label
        // from 31% to 95%.
        if (nitro != null) nitro.fillAmount = 0.2f + 0.75f * revLevel;
        if (nitroValue != null && nitro != null) nitroValue.text = $"{Mathf.RoundToInt(nitro.fillAmount * 100)}%";
        if (revs != null) revs.fillAmount = revLevel;
        if (speed != null) speed.text = $"<size=54><color=#ffffff>{Mathf.RoundToInt(40 + 180 * revLevel)}</color></size> KPH";
        if (engine != null) engine.pitch = 0.8f + 1.6f * revLevel;
    }

    void NextCount()
    {
        // Starting from 3, the first tick shows 2, then 1, GO! and 3 again: a four-second cycle.
        count = count <= 0 ? 3 : count - 1;
        if (countdown != null) countdown.text = count == 0 ? "GO!" : count.ToString();
        countdown!.color = count == 0 ? new Color(0.3f, 0.9f, 0.45f) : Color.white;
        countdownPop?.Restart();
    }

    void SetVolume(float v)
    {
        AudioListener.volume = v;
        if (volumeValue != null) volumeValue.text = $"{Mathf.RoundToInt(v * 100)}%";
    }

    void SwitchLanguage()
    {
        var strings = Localization.instance;
        bool toArabic = strings.language != Localization.Arabic;
        strings.language = toArabic ? Localization.Arabic : Localization.English;
        foreach (var text in FindObjectsOfType<LocalizedText>()) text.shapeRightToLeft = true;
        foreach (var text in FindObjectsOfType<LocalizedText>()) text.Refresh();
        // The label names the language the next press brings, so it is the opposite of the one
        // just set.
        if (languageButton?.GetComponentInChildren<Text>() is { } label) label.text = toArabic ? "English" : ArabicShaper.Shape("عربي");
        Say(toArabic ? "Language: Arabic" : "Language: English");
    }

    void Say(string message)
    {
        if (engine != null && click != null) engine.PlayOneShot(click);
        if (status != null) status.text = message;
    }
}
