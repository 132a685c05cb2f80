using System.Collections;
using Redline.Engine;

namespace Redline.Game.Replay;

/// <summary>
/// A behaviour whose step work runs right after each physics step, while it is enabled: what it records
/// is the pose drawn in that frame, and a pose it sets is the one drawn.
/// </summary>
public abstract class AfterPhysicsStep : Behaviour
{
    static readonly WaitForFixedUpdate NextStep = new();
    [NonSerialized] Coroutine? _loop;

    protected override void OnEnable()
    {
        if (_loop is null || _loop.isDone) _loop = StartCoroutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            yield return NextStep;
            if (enabled) StepAfterPhysics();
        }
    }

    /// <summary>Once per physics step, after the step and its trigger and collision messages.</summary>
    protected abstract void StepAfterPhysics();
}
