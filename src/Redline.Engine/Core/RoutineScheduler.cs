/*
 * Steps iterator-based routines and decides when each may continue. Start runs a routine at once
 * up to its first wait, SetWait records what it waits for, and the three passes resume those whose
 * wait is over. Nested iterators sit on a stack in the Coroutine, with the innermost stepped
 * first. Stopping, finishing and failing only set isDone; entries leave the shared list at the end
 * of a pass, so its indexes hold while routines run.
 */
using System.Collections;

namespace Redline.Engine;

/// <summary>Runs every behaviour's routines at their points of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// Counts waits, giving each a rising number that RunPass uses to tell old waits from those
    /// made during the pass.
    /// </summary>
    private long _stamp;

    public RoutineScheduler(EngineRuntime runtime) => _runtime = runtime;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            // The caller gets a finished coroutine rather than null, so a routine that yields it
            // continues instead of waiting forever.
            coroutine.isDone = true;
            return coroutine;
        }
        // Added before the first step so that Stop or StopAll called from inside that step can
        // find it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.isDone = true;

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (Coroutine c in _running)
        {
            // Matches the iterator object given to Start. Calling the iterator method again makes
            // a new object, which will not match.
            if (c.owner == owner && c.root == routine) c.isDone = true;
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (Coroutine c in _running)
        {
            if (c.owner == owner) c.isDone = true;
        }
    }

    /// <summary>Resumes routines waiting for a frame, a game or real time, a condition or another routine.</summary>
    public void RunFramePass() => RunPass(fixedPass: false, endOfFrame: false);

    public void RunFixedPass() => RunPass(fixedPass: true, endOfFrame: false);

    public void RunEndOfFramePass() => RunPass(fixedPass: false, endOfFrame: true);

    private void RunPass(bool fixedPass, bool endOfFrame)
    {
        // With the counter at 7, a wait set during this pass is numbered 7 or more and is skipped;
        // earlier ones are 6 or less.
        long passStart = _stamp;
        int frame = _runtime.time.frameCount;
        // Routines started during the pass are appended past this count. They have already run
        // their first step and wait for a later pass.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine c = _running[i];
            if (c.isDone || c.yieldStamp >= passStart) continue;
            if (ShouldResume(c, fixedPass, endOfFrame, frame)) Advance(c);
        }
        _running.RemoveAll(c => c.isDone);
    }

    private bool ShouldResume(Coroutine c, bool fixedPass, bool endOfFrame, int frame)
    {
        // No frame test here, so a routine can resume in several fixed passes within one frame.
        if (fixedPass) return c.wait == Coroutine.Wait.FixedStep;
        if (endOfFrame) return c.wait == Coroutine.Wait.EndOfFrame;
        switch (c.wait)
        {
            case Coroutine.Wait.NextFrame:
                return c.yieldFrame < frame;
            case Coroutine.Wait.GameTime:
                // The frame test makes even a zero-second wait last until a later frame.
                return c.yieldFrame < frame && TimeState.HasReached(_runtime.time.time, c.resumeAt);
            case Coroutine.Wait.RealTime:
                return c.yieldFrame < frame && TimeState.HasReached(_runtime.time.realtimeSinceStartup, c.resumeAt);
            case Coroutine.Wait.Custom:
                return c.yieldFrame < frame && !KeepWaiting(c);
            case Coroutine.Wait.OtherRoutine:
                // Has no frame test, so a waiter later in the list than the routine it awaits can
                // resume in the same pass. One earlier in the list waits for the next frame pass.
                return c.other is null || c.other.isDone;
            default:
                return false;
        }
    }

    private static bool KeepWaiting(Coroutine c)
    {
        try
        {
            return c.custom is not null && c.custom.keepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine wait of {c.owner.GetType().Name} on '{c.owner.gameObject.name}'");
            c.isDone = true;
            // Reporting "still waiting" stops RunPass from advancing the routine that has just
            // been ended.
            return true;
        }
    }

    /// <summary>Steps the routine to its next wait; finished nested iterators hand control back to their parent at once.</summary>
    private void Advance(Coroutine c)
    {
        while (!c.isDone)
        {
            // Checked before every step, since the previous one may have destroyed or deactivated
            // the owner. Deactivation ends the routine for good rather than pausing it.
            if (c.owner.isDestroyed || !c.owner.gameObject.activeInHierarchy)
            {
                c.isDone = true;
                return;
            }
            IEnumerator top = c.stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {c.owner.GetType().Name} on '{c.owner.gameObject.name}'");
                // A failure in a nested iterator ends the whole routine; its parents are not
                // resumed.
                c.isDone = true;
                return;
            }
            // The step may have stopped its own routine, in which case what it yielded is ignored.
            if (c.isDone) return;
            if (!moved)
            {
                c.stack.RemoveAt(c.stack.Count - 1);
                if (c.stack.Count == 0)
                {
                    c.isDone = true;
                    return;
                }
                continue;
            }
            // Tested before SetWait, so a yielded iterator takes its first step immediately,
            // without losing a frame.
            if (top.Current is IEnumerator nested)
            {
                c.stack.Add(nested);
                continue;
            }
            SetWait(c, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine c, object? yielded)
    {
        TimeState time = _runtime.time;
        c.yieldFrame = time.frameCount;
        c.yieldStamp = _stamp++;
        c.custom = null;
        c.other = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.wait = Coroutine.Wait.GameTime;
                // Inside a fixed step the wait is measured from fixed time: 1.5 seconds begun at
                // fixed time 10 ends at 11.5. ShouldResume still compares it with game time.
                c.resumeAt = (time.inFixedTimeStep ? time.fixedTime : time.time) + w.seconds;
                break;
            case WaitForSecondsRealtime r:
                c.wait = Coroutine.Wait.RealTime;
                c.resumeAt = time.realtimeSinceStartup + r.waitTime;
                break;
            case WaitForFixedUpdate:
                c.wait = Coroutine.Wait.FixedStep;
                break;
            case WaitForEndOfFrame:
                c.wait = Coroutine.Wait.EndOfFrame;
                break;
            case CustomYieldInstruction custom:
                c.wait = Coroutine.Wait.Custom;
                c.custom = custom;
                break;
            case Coroutine other:
                c.wait = Coroutine.Wait.OtherRoutine;
                c.other = other;
                break;
            // Null and any unrecognised value mean waiting for the next frame.
            default:
                c.wait = Coroutine.Wait.NextFrame;
                break;
        }
    }
}
