/*
 * Checks tweens, easing curves and UiAnimator by stepping a headless host through simulated
 * seconds and reading the values they drive. Nothing here waits for real time: a tween moves only
 * when the host is stepped. Values in mid-flight are compared with a small tolerance because they
 * depend on where a frame falls, while end values are compared exactly.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class TweenTests
{
    [Fact]
    public void GameTimeTweensFreezeAtTimeScaleZeroAndRealTimeOnesDoNot()
    {
        using var ui = new UiFixture();
        float game = 0, real = 0;
        Tweens.Value(0, 1, 1, v => game = v).SetEase(Ease.Linear);
        Tweens.Value(0, 1, 1, v => real = v).SetEase(Ease.Linear).SetRealTime();
        ui.host.StepSeconds(0.25f);
        Time.timeScale = 0;
        ui.host.StepSeconds(0.5f);
        Assert.Equal(0.25f, game, 0.02f);
        Assert.Equal(0.75f, real, 0.02f);
        // The game tween stopped at 0.25 and needs 0.75 more, so time has to run again for it to
        // finish. The extra second overshoots both tweens, which must land on exactly 1.
        Time.timeScale = 1;
        ui.host.StepSeconds(1);
        Assert.Equal((1f, 1f), (game, real));
    }

    [Fact]
    public void CompletionRunsOnceAtTheEndAndCancelStopsWhereItIs()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("Panel", Vector2.zero, new Vector2(100, 100));
        int completed = 0;
        Tweens.Scale(panel.transform, new Vector3(2, 2, 1), 0.5f).OnComplete(() => completed++);
        var fade = Tweens.Alpha(panel.GetComponent<Image>()!, 0, 1).SetEase(Ease.Linear);
        ui.host.StepSeconds(0.5f);
        // Cancelled halfway through its one second, the fade must stay at 0.5 although another
        // second passes.
        fade.Cancel();
        ui.host.StepSeconds(1);
        Assert.Equal(1, completed);
        Assert.Equal(2f, panel.transform.localScale.x);
        Assert.Equal(0.5f, panel.GetComponent<Image>()!.color.a, 0.02f);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsQuietly()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("Panel", Vector2.zero, new Vector2(100, 100));
        var move = Tweens.Move(panel.transform, new Vector3(300, 0, 0), 1);
        ui.host.Step();
        EngineObject.Destroy(panel.gameObject);
        ui.host.StepSeconds(0.5f);
        // Only about half of the move's second has passed, so it is done because its target is
        // gone, not because its time ran out.
        Assert.True(move.isDone);
        Assert.DoesNotContain(ui.host.log.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void PingPongLoopsComeBack()
    {
        using var ui = new UiFixture();
        float v = 0;
        // Two loops of half a second go up to 10 and back to 0. At 0.75 seconds the way back is
        // half done, which gives 5.
        Tweens.Value(0, 10, 0.5f, x => v = x).SetEase(Ease.Linear).SetLoops(2, LoopType.PingPong);
        ui.host.StepSeconds(0.75f);
        Assert.Equal(5f, v, 0.2f);
        ui.host.StepSeconds(0.5f);
        Assert.Equal(0, v);
    }

    /// <summary>
    /// OutBack and OutElastic pass 1 on the way, so only the two ends are compared.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void EasingsStartAtZeroAndEndAtOne(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void AnimatorPlaysNamedStatesAndHoldsTheLastFrame()
    {
        using var ui = new UiFixture();
        var label = ui.Panel("Coins", Vector2.zero, new Vector2(100, 40));
        var animator = label.gameObject.AddComponent<UiAnimator>();
        // Keys are pairs of time and value, and the empty path means the animator's own object.
        animator.AddState("BLINK", new UiAnimationClip().Animate("", UiProperty.Scale, (0, 1), (0.1f, 1.4f), (0.2f, 1)));
        animator.AddState("DEACTIVE", new UiAnimationClip().Animate("", UiProperty.Alpha, (0, 1), (0.5f, 0)));
        animator.speed = 2;

        animator.Play("BLINK");
        // At speed 2, 0.05 seconds reach clip time 0.1, the peak of 1.4. Another 0.1 seconds reach
        // 0.3, past the clip's end at 0.2, so the last key holds.
        ui.host.StepSeconds(0.05f);
        Assert.InRange(label.transform.localScale.x, 1.3f, 1.4f);
        ui.host.StepSeconds(0.1f);
        Assert.Equal(1, label.transform.localScale.x);
        Assert.False(animator.isPlaying);

        animator.Play("DEACTIVE");
        ui.host.StepSeconds(1);
        Assert.Equal(0, label.GetComponent<Image>()!.color.a);
        Assert.Equal("DEACTIVE", animator.currentState);

        animator.Play("MISSING");
        Assert.Contains(ui.host.log.entries, e => e.message.Contains("MISSING"));
    }
}
