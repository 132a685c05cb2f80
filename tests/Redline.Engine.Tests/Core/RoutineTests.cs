/*
 * Checks when coroutines start, resume and end, for plain yields, timed waits, conditions, fixed
 * steps and nesting. Each test starts its routines on a Probe that serves mainly as their owner,
 * steps the host, and reads locals that the iterator bodies change through their closures. The
 * bodies run only inside StartCoroutine and the host's steps, so every check reflects exactly the
 * frames stepped before it. Wait and Loop are the bodies that several tests share.
 */
using System.Collections;
using Redline.Engine.Host;

namespace Redline.Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstYield()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var steps = new List<string>();
        probe.StartCoroutine(Body());
        // Added once StartCoroutine has returned, so its place after "first" shows that the body
        // ran inside that call.
        steps.Add("after start");
        Assert.Equal(["first", "after start"], steps);
        host.Step();
        Assert.Equal(["first", "after start", "second"], steps);

        IEnumerator Body()
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
        }
    }

    [Fact]
    public void GameTimeWaitsFreezeAtTimeScaleZeroAndRealTimeWaitsDoNot()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        bool gameDone = false, realDone = false;
        probe.StartCoroutine(Wait(new WaitForSeconds(1f), () => gameDone = true));
        probe.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), () => realDone = true));
        // Set after both waits have begun, so it must also hold back a wait that is already under
        // way.
        Time.timeScale = 0f;
        host.StepSeconds(2f);
        Assert.False(gameDone);
        Assert.True(realDone);
        Time.timeScale = 1f;
        // The frozen two seconds counted for nothing, so the game-time wait still needs its full
        // second; the extra 0.1 s is margin.
        host.StepSeconds(1.1f);
        Assert.True(gameDone);
    }

    [Fact]
    public void AWaitEndsOnTheFirstFrameAtOrAfterItsTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var probe = new GameObject("a").AddComponent<Probe>();
        float doneAt = -1f;
        // Frames fall at 0.1 s intervals, so 0.35 s is not yet reached at 0.3 and the wait ends at
        // 0.4.
        probe.StartCoroutine(Wait(new WaitForSeconds(0.35f), () => doneAt = Time.time));
        host.Step(10);
        Assert.Equal(0.4f, doneAt, 3);
    }

    [Fact]
    public void ARoutineStopsWhenItsObjectIsDeactivated()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        int frames = 0;
        probe.StartCoroutine(Count());
        host.Step(3);
        probe.gameObject.SetActive(false);
        host.Step(3);
        // Activating the object again does not revive the routine: the count stays at the three
        // frames from before.
        probe.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(3, frames);

        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                frames++;
            }
        }
    }

    [Fact]
    public void NestedRoutinesResumeTheirParentWhenTheyEnd()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var steps = new List<string>();
        Coroutine outer = probe.StartCoroutine(Outer());
        host.Step(5);
        Assert.Equal(["outer", "inner 1", "inner 2", "outer again", "waited for routine"], steps);
        Assert.True(outer.isDone);

        IEnumerator Outer()
        {
            steps.Add("outer");
            // A bare IEnumerator is run as a nested routine, without a StartCoroutine call, and
            // the parent goes on when it ends.
            yield return Inner();
            steps.Add("outer again");
            // Here the parent waits on the handle of a routine that was started separately.
            yield return probe.StartCoroutine(Inner2());
            steps.Add("waited for routine");
        }

        IEnumerator Inner()
        {
            steps.Add("inner 1");
            yield return null;
            steps.Add("inner 2");
        }

        IEnumerator Inner2()
        {
            yield return null;
        }
    }

    [Fact]
    public void WaitUntilAndFixedStepWaitsResumeAtTheirPoints()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        bool flag = false, untilDone = false, fixedDone = false;
        probe.StartCoroutine(Until());
        probe.StartCoroutine(Fixed());
        // Three frames are enough to include a fixed step, while the condition stays false
        // throughout.
        host.Step(3);
        Assert.False(untilDone);
        Assert.True(fixedDone);
        flag = true;
        host.Step();
        Assert.True(untilDone);

        IEnumerator Until()
        {
            // The lambda captures the variable and not its value, so it sees the later change to
            // true.
            yield return new WaitUntil(() => flag);
            untilDone = true;
        }

        IEnumerator Fixed()
        {
            yield return new WaitForFixedUpdate();
            // Stores the engine's phase flag instead of plain true, so the assertion also proves
            // that the routine resumed within a fixed step.
            fixedDone = Time.inFixedTimeStep;
        }
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatRoutine()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        int a = 0, b = 0;
        Coroutine first = probe.StartCoroutine(Loop(() => a++));
        probe.StartCoroutine(Loop(() => b++));
        host.Step(2);
        probe.StopCoroutine(first);
        host.Step(2);
        // Both loops ran for two frames; after the stop only the second went on, for two more.
        Assert.Equal(2, a);
        Assert.Equal(4, b);
    }

    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Yields before it calls the action, so starting the routine counts nothing and each later
    /// frame counts one. It has no end of its own and runs until the engine stops resuming it.
    /// </summary>
    private static IEnumerator Loop(Action each)
    {
        while (true)
        {
            yield return null;
            each();
        }
    }
}
