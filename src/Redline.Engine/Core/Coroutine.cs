using System.Collections;

namespace Redline.Engine;

/// <summary>A running routine: a stack of iterators (nested routines) and what the top one waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait
    {
        NextFrame,
        GameTime,
        RealTime,
        FixedStep,
        EndOfFrame,
        Custom,
        OtherRoutine,
    }

    internal readonly List<IEnumerator> stack = new();
    internal Wait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal long yieldStamp;
    internal CustomYieldInstruction? custom;
    internal Coroutine? other;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Add(routine);
    }

    internal Behaviour owner { get; }

    internal IEnumerator root => stack[0];

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }
}
