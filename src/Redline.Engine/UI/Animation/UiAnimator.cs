namespace Redline.Engine.UI;

/// <summary>
/// Named states, each a clip, that screens play by name ("BLINK", "ACTIVE", "DEACTIVE"...). Playing a
/// state restarts it from the beginning; a non-looping state holds its last frame.
/// </summary>
public sealed class UiAnimator : Behaviour
{
    readonly Dictionary<string, UiAnimationClip> states = new();
    [NonSerialized] UiAnimationClip? clip;
    [NonSerialized] float time;

    public float speed = 1;
    /// <summary>Play on real time, so menus shown at time scale 0 still animate.</summary>
    public bool useRealTime;
    public string? defaultState;

    public string? currentState { get; private set; }
    public bool isPlaying => clip != null && (clip.loop || time < clip.length);
    public IReadOnlyCollection<string> stateNames => states.Keys;

    public UiAnimator AddState(string name, UiAnimationClip stateClip)
    {
        states[name] = stateClip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Warning($"{gameObject.name}: animator has no state \"{state}\"");
            return;
        }
        clip = next;
        currentState = state;
        time = 0;
        Evaluate();
    }

    protected internal override void OnEnable()
    {
        if (currentState == null && defaultState != null) Play(defaultState);
    }

    protected internal override void Update()
    {
        if (clip == null) return;
        float length = clip.length;
        if (!clip.loop && time >= length) return;
        time += (useRealTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        if (clip.loop && length > 0) time %= length;
        else time = Math.Min(time, length);
        Evaluate();
    }

    void Evaluate()
    {
        foreach (var track in clip!.tracks)
        {
            var target = track.path.Length == 0 ? transform : transform.Find(track.path);
            if (target == null) continue;
            if (track.property == UiProperty.Color) UiProperties.Set(target, UiAnimationClip.Sample(track.colorKeys, time));
            else UiProperties.Set(target, track.property, UiAnimationClip.Sample(track.keys, time));
        }
    }
}
