namespace Redline.Engine.UI;

/// <summary>
/// A tween kept on an object, set up by its screen's builder and restarted on demand, e.g. the pop of
/// each new countdown number.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public UiProperty property = UiProperty.Scale;
    public float from = 1.6f, to = 1;
    public float duration = 0.35f;
    public Ease ease = Ease.OutBack;
    public bool useRealTime;
    public bool playOnEnable;

    [NonSerialized] Tween? running;

    public bool isPlaying => running is { isPlaying: true };

    protected internal override void OnEnable()
    {
        if (playOnEnable) Restart();
    }

    protected internal override void OnDisable() => running?.Cancel();

    public void Restart()
    {
        running?.Cancel();
        running = Tweens.Value(from, to, duration, Apply).SetEase(ease).SetRealTime(useRealTime).SetTarget(this);
        Apply(from);
    }

    void Apply(float v) => UiProperties.Set(transform, property, v);
}
