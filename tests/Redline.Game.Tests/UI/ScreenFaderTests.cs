/*
 * Checks the screen fader's timing and lifetime by stepping a HeadlessHost through frames of known
 * length and reading the image's alpha between steps. The helper puts a black image and its fader
 * in the scene, and the tests then reach the fader through ScreenFader.Instance. The host has to
 * exist before the helper runs, because the objects and the clock the tests read belong to its
 * run.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class ScreenFaderTests
{
    private static Image Fader()
    {
        var image = new GameObject("Fader").AddComponent<Image>();
        image.color = Color.black;
        image.gameObject.AddComponent<ScreenFader>()._image = image;
        return image;
    }

    [Fact]
    public void FadeInOutIsBlackAtHalfTimeRunsItsActionThenAndIsClearAgainAtTheEnd()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        Image image = Fader();
        Assert.False(image.enabled);
        float? actionAt = null, endAt = null;
        ScreenFader.Instance!.FadeInOut(1, 0, () => actionAt = Time.time, () => endAt = Time.time);
        float start = Time.time;
        // The call asks for 1 s in all, so each half takes 0.5 s. Five frames of 0.05 s make 0.25
        // s, halfway up the first half, hence alpha 0.5.
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, image.alpha, 2);
        host.StepSeconds(0.25f);
        Assert.Equal(1f, image.alpha, 2);
        Assert.Equal(0.5f, actionAt!.Value - start, 2);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, image.alpha, 2);
        Assert.False(image.enabled);
        Assert.Equal(1f, endAt!.Value - start, 2);
    }

    [Fact]
    public void FadesRunInRealTimeButTheMidpointActionWaitsForGameTime()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        Image image = Fader();
        bool acted = false;
        Time.timeScale = 0;
        ScreenFader.Instance!.FadeInOut(1, 0, () => acted = true, null);
        // At time scale 0 the image still turns black, so the fade runs on unscaled time. It then
        // stays black, since the way back cannot start before the action has run.
        host.StepSeconds(2);
        Assert.Equal(1f, image.alpha);
        Assert.False(acted);
        Time.timeScale = 1;
        // Eleven frames give 0.55 s of game time, just past the half-second midpoint the action
        // waits for.
        host.StepSeconds(0.55f);
        Assert.True(acted);
    }

    [Fact]
    public void DoFadeShowsTheImageAnimatesAndHidesItOnlyWhenAsked()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        Image image = Fader();
        int ended = 0;
        ScreenFader.Instance!.FadeIn(0.5f, () => ended++, disableFaderOnEnd: false);
        Assert.True(image.enabled);
        Assert.Equal(0f, image.alpha);
        host.StepSeconds(0.5f);
        Assert.Equal((1f, 1), (image.alpha, ended));
        Assert.True(image.enabled);
        ScreenFader.Instance.FadeOut(0.5f, null, disableFaderOnEnd: true);
        host.StepSeconds(0.5f);
        Assert.False(image.enabled);
        Assert.Equal(new Color(0, 0, 0, 0), image.color);
    }

    [Fact]
    public void TheFirstFaderOfARunIsTheOneAndSurvivesSceneLoads()
    {
        using var host = new HeadlessHost();
        host.Register("A", () => Fader());
        host.Register("B", () => Fader().name = "Second");
        host.LoadScene("A");
        ScreenFader first = ScreenFader.Instance!;
        host.LoadScene("B");
        Assert.Same(first, ScreenFader.Instance);
        // A destroyed engine object converts to false, so this fails if loading B took the first
        // fader with it.
        Assert.True(first);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
    }
}
