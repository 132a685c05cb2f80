namespace Redline.Engine.UI;

public enum LoopType { Restart, PingPong }

/// <summary>
/// One running interpolation: progress 0..1 over <see cref="duration"/>, eased, applied by a callback.
/// Game-time tweens freeze at time scale 0; real-time ones (pause menus) run on. A tween whose target
/// object is destroyed stops by itself.
/// </summary>
public sealed class Tween
{
    readonly Action<float> apply;
    float elapsed, delay;
    int loopsDone;

    public float duration { get; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    public bool useRealTime { get; private set; }
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    public EngineObject? target { get; private set; }
    public bool isDone { get; private set; }
    public bool isPlaying => !isDone;
    Action? completed;

    internal Tween(float duration, Action<float> apply)
    {
        this.duration = Math.Max(0, duration);
        this.apply = apply;
    }

    public Tween SetEase(Ease value) { ease = value; return this; }
    /// <summary>Run on real time, unaffected by time scale.</summary>
    public Tween SetRealTime(bool value = true) { useRealTime = value; return this; }
    public Tween SetDelay(float seconds) { delay = seconds; return this; }
    /// <summary>Repeat count; -1 repeats until cancelled.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count; loopType = type; return this; }
    public Tween SetTarget(EngineObject value) { target = value; return this; }
    public Tween OnComplete(Action action) { completed += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and runs the completion.</summary>
    public void Cancel(bool complete = false)
    {
        if (isDone) return;
        isDone = true;
        if (!complete) return;
        Apply(1);
        completed?.Invoke();
    }

    /// <summary>Back to the start and playing again, whether it had finished or not.</summary>
    public void Restart()
    {
        elapsed = 0;
        loopsDone = 0;
        bool wasDone = isDone;
        isDone = false;
        Apply(0);
        if (wasDone) TweenRunner.instance.Add(this);
    }

    void Apply(float progress)
    {
        bool backwards = loopType == LoopType.PingPong && loopsDone % 2 == 1;
        apply(Easing.Evaluate(ease, backwards ? 1 - progress : progress));
    }

    /// <summary>Advances by the frame's time; false once finished (the runner drops it).</summary>
    internal bool Step(float gameDelta, float realDelta)
    {
        if (isDone) return false;
        if (target is not null && !target) { isDone = true; return false; }
        float dt = useRealTime ? realDelta : gameDelta;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0) return true;
            dt = -delay;
            delay = 0;
        }
        elapsed += dt;
        while (duration > 0 && elapsed >= duration && (loops < 0 || loopsDone + 1 < loops))
        {
            elapsed -= duration;
            loopsDone++;
        }
        if (duration <= 0 || elapsed >= duration)
        {
            Apply(1);
            isDone = true;
            try { completed?.Invoke(); }
            catch (Exception e) { Log.Exception(e); }
            return false;
        }
        Apply(elapsed / duration);
        return true;
    }
}
