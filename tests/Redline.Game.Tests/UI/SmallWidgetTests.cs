/*
 * Exercises the small UI components one at a time on a HeadlessHost: counter, sequencer, random
 * activator, event handler, pulsing text, language-dependent labels and popup. Each test builds
 * its own objects, steps simulated frames and compares what the label or object then shows.
 * Setting Time.timeScale to 0 proves that a widget runs on real time. Where a component needs its
 * fields or listeners before it is enabled, its owner is kept inactive until they are set.
 * Language tests assign SaveData.Instance before the components wake.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class SmallWidgetTests
{
    /// <summary>A counter on a label with a blinking animator and a sound, and the distinct values it showed.</summary>
    private static (DelayedCounter counter, List<string> shown, AudioSource sound) Counter()
    {
        var label = new GameObject("Coins").AddComponent<Text>();
        var animator = label.gameObject.AddComponent<UiAnimator>();
        animator.AddState(DelayedCounter.BlinkState, new UiAnimationClip());
        var sound = label.gameObject.AddComponent<AudioSource>();
        // 800 samples at 8000 Hz last 0.1 s, far shorter than a long count, so the sound has to
        // loop to last through it.
        sound.clip = AudioClip.Create("tick", 800, 1, 8000);
        return (label.gameObject.AddComponent<DelayedCounter>(), new List<string>(), sound);
    }

    private static void Record(Text label, List<string> shown)
    {
        // Adds a text only when it differs from the last one, so a value held for several frames
        // counts once. A label that jumped back to an earlier value would be added again and break
        // the expected sequence.
        if (shown.Count == 0 || shown[^1] != label.text) shown.Add(label.text);
    }

    /// <summary>
    /// The step is the range divided by 50 in whole numbers: 100 / 50 = 2 gives 51 values, 300 / 50
    /// = 6 gives 51, and 75 / 50 truncates to 1, which gives 76 values instead of about 50.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 2, 51)]
    [InlineData(0, 75, 1, 76)]
    [InlineData(100, 400, 6, 51)]
    public void ACountStepsByAFiftiethOfItsRangeTruncatedAndEndsOnTheLastValue(int start, int end, int step, int values)
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var (counter, shown, sound) = Counter();
        Time.timeScale = 0;
        counter.StartCounting(start, end);
        Text label = counter.textUi!;
        Assert.True(sound.isPlaying && sound.loop);
        // Records before stepping, so the start value is caught too. The five spare frames let the
        // count finish and stop its sound.
        for (int k = 0; k < values + 5; k++)
        {
            Record(label, shown);
            host.Step();
        }
        Assert.Equal(Enumerable.Range(0, values).Select(k => Math.Min(start + k * step, end).ToString()), shown);
        Assert.False(sound.isPlaying);
        Assert.Equal(DelayedCounter.AnimationSpeed, counter.animator!.speed);
    }

    /// <summary>
    /// With an empty range there is nothing to step through, yet the blink and the sound still
    /// start. The sound is on after 0.05 s and off by 0.15 s, so the stop comes from the delay and
    /// not from the call itself.
    /// </summary>
    [Fact]
    public void ACountOfOneValueBlinksOnceAndStopsTheSoundOneDelayLater()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var (counter, _, sound) = Counter();
        counter.StartCounting(10, 10);
        Assert.Equal("10", counter.textUi!.text);
        Assert.Equal(DelayedCounter.BlinkState, counter.animator!.currentState);
        host.Step();
        Assert.True(sound.isPlaying);
        host.Step(2);
        Assert.False(sound.isPlaying);
        Assert.Equal("10", counter.textUi.text);
    }

    [Fact]
    public void ASecondCountReplacesTheOneRunning()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var (counter, shown, _) = Counter();
        counter.StartCounting(0, 1000);
        host.Step(5);
        // A range of 10 divided by 50 truncates to 0, yet the count still moves, by 1 at a time.
        // Stepping comes before recording, so 501 is the first value seen. The earlier count moves
        // by 20, and any value it still wrote would show up in the list.
        counter.StartCounting(500, 510);
        for (int k = 0; k < 40; k++)
        {
            host.Step();
            Record(counter.textUi!, shown);
        }
        Assert.Equal(Enumerable.Range(501, 10).Select(v => v.ToString()), shown);
    }

    [Fact]
    public void PartsComeInOneByOneInRealTimeAndTheSequencerRemovesItself()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var parts = Enumerable.Range(0, 3).Select(k => new GameObject("Part " + k)).ToList();
        parts.ForEach(p => p.SetActive(false));
        var sequencer = new GameObject("Sequencer").AddComponent<EnableComponentsInOrder>();
        sequencer.delayValue = 0.1f;
        sequencer.componentsToEnableWithDelay = parts;
        Time.timeScale = 0;
        int Shown() => parts.Count(p => p.activeSelf);
        // The checks fall between multiples of the 0.1 s delay, so frame rounding cannot tip them:
        // none at 0.05 s, one at 0.15 s, three at 0.35 s. The sequencer outlives its last part by
        // one more delay and is gone at 0.45 s.
        host.StepSeconds(0.05f);
        Assert.Equal(0, Shown());
        host.StepSeconds(0.1f);
        Assert.Equal(1, Shown());
        host.StepSeconds(0.2f);
        Assert.Equal(3, Shown());
        Assert.True(sequencer);
        host.StepSeconds(0.1f);
        Assert.False(sequencer);
    }

    [Fact]
    public void TheRandomActivatorShowsExactlyOneAndDrawsAgainEachInterval()
    {
        using var host = new HeadlessHost(frameTime: 0.5f);
        // A fixed seed makes the draws repeatable, so the check for more than one distinct pick
        // cannot fail by chance.
        Engine.Random.InitState(7);
        var owner = new GameObject("Decor");
        // The owner stays inactive while the fields are filled, so that the activator already has
        // its list when it is enabled.
        owner.SetActive(false);
        var activator = owner.AddComponent<RandomObjectActivator>();
        activator.objects = Enumerable.Range(0, 4).Select(k => new GameObject("Decor " + k)).ToArray();
        activator.refreshRandom = true;
        activator.refreshIntervalInSeconds = 1;
        owner.SetActive(true);
        var picks = new HashSet<string>();
        // Forty frames of 0.5 s cover 20 s, or about twenty draws at a 1 s interval. The first
        // check comes before any step, so activation alone must leave exactly one object on.
        for (int k = 0; k < 40; k++)
        {
            Assert.Single(activator.objects, o => o.activeSelf);
            picks.Add(activator.objects.Single(o => o.activeSelf).name);
            host.Step();
        }
        Assert.True(picks.Count > 1);

        var single = new GameObject("Single");
        single.SetActive(false);
        var one = single.AddComponent<RandomObjectActivator>();
        one.objects = [new GameObject("Only")];
        one.objects[0].SetActive(false);
        single.SetActive(true);
        Assert.True(one.objects[0].activeSelf);
    }

    [Fact]
    public void ShowAndHideEventsFollowTheObject()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Panel");
        // Listeners are added while the panel is inactive; on an active one the first enable would
        // have passed before anyone listened.
        owner.SetActive(false);
        var handler = owner.AddComponent<EnableDisableEventHandler>();
        var calls = new List<string>();
        handler.onEnableEvent.AddListener(() => calls.Add("shown"));
        handler.onDisableEvent.AddListener(() => calls.Add("hidden"));
        owner.SetActive(true);
        owner.SetActive(false);
        Assert.Equal(["shown", "hidden"], calls);
    }

    [Fact]
    public void ThePulseRunsFromClearToOpaqueAndBackOnceASecondAtTheDefaultSpeed()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var label = new GameObject("Tap").AddComponent<Text>();
        label.text = "TAP TO CONTINUE";
        label.gameObject.AddComponent<TextAlpha>();
        Time.timeScale = 0;
        var alphas = new List<float>();
        for (int k = 0; k < 40; k++)
        {
            host.Step();
            alphas.Add(label.alpha);
        }
        Assert.Equal(1, alphas.Max(), 3);
        Assert.Equal(0, alphas.Min(), 3);
        // Twenty frames of 0.05 s make one second, so alpha must repeat after 20 samples.
        for (int k = 0; k < 20; k++) Assert.Equal(alphas[k], alphas[k + 20], 3);
        // The pulse is linear: 0.1 a frame takes ten frames up and ten down. The turning points
        // fall on frames, so the pairs around them differ by 0.1 as well.
        Assert.All(alphas.Zip(alphas.Skip(1)), pair => Assert.Equal(0.1f, Math.Abs(pair.First - pair.Second), 3));
    }

    [Fact]
    public void AnEmptyLabelIsNotPulsed()
    {
        using var host = new HeadlessHost(frameTime: 0.3f);
        var label = new GameObject("Tap").AddComponent<Text>();
        // An alpha other than 0 or 1 shows any change the pulse might make during the 0.9 s
        // stepped.
        label.alpha = 0.8f;
        label.gameObject.AddComponent<TextAlpha>();
        host.Step(3);
        Assert.Equal(0.8f, label.alpha);
    }

    [Theory]
    [InlineData(SystemLanguage.English, 1.4f)]
    [InlineData(SystemLanguage.Arabic, 1f)]
    public void TheDesignedLineSpacingIsForEnglishOnly(SystemLanguage language, float spacing)
    {
        using var host = new HeadlessHost();
        SaveData.Instance = new SaveData { language = language };
        var owner = new GameObject("Body");
        owner.SetActive(false);
        // Starts from 3, which neither row expects, so a component that left the spacing alone
        // would fail in both languages.
        owner.AddComponent<Text>().lineSpacing = 3;
        owner.AddComponent<UITextPropertiesChanger>().lineSpacing = 1.4f;
        owner.SetActive(true);
        Assert.Equal(spacing, owner.GetComponent<Text>()!.lineSpacing);
    }

    [Fact]
    public void InArabicALabelGetsItsFixerAndIsShapedRightToLeft()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        SaveData.Instance = new SaveData { language = SystemLanguage.Arabic };
        var label = new GameObject("Title").AddComponent<Text>();
        label.text = "سباق";
        label.gameObject.AddComponent<ArabicFixAdon>();
        // The fixer is added after a delay: it is still missing after one 0.05 s frame and present
        // once another 0.3 s have passed.
        host.Step();
        Assert.Null(label.GetComponent<FixArabicText>());
        host.StepSeconds(0.3f);
        Assert.NotNull(label.GetComponent<FixArabicText>());
        Assert.Equal(ArabicShaper.Shape("سباق"), label.text);
    }

    [Fact]
    public void InEnglishALocalizedLabelShowsItsTextAsItStands()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        SaveData.Instance = new SaveData { language = SystemLanguage.English };
        var owner = new GameObject("Name");
        // Kept inactive until the text and both components are in place, so that they wake with
        // the label already filled.
        owner.SetActive(false);
        owner.AddComponent<Text>().text = "Rider 7";
        var localized = owner.AddComponent<LocalizedText>();
        owner.AddComponent<ArabicFixAdon>();
        owner.SetActive(true);
        host.StepSeconds(0.3f);
        Assert.False(localized.localize);
        Assert.Null(owner.GetComponent<FixArabicText>());
        Assert.Equal("Rider 7", owner.GetComponent<Text>()!.text);
    }

    [Fact]
    public void APopupClosesItself()
    {
        using var host = new HeadlessHost();
        var popup = new GameObject("Popup").AddComponent<PopupMessage>();
        // Takes effect within the call; no frame is stepped before the check.
        popup.Close();
        Assert.False(popup.gameObject.activeSelf);
    }
}
