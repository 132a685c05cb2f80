using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.UI;

/// <summary>
/// One full-screen image that fades the display to black and back, in real time so a paused game still
/// fades. It survives scene loads, so a fade can span a scene change. Only the first fader of a run is used.
/// </summary>
public sealed class ScreenFader : Behaviour
{
    public static ScreenFader? Instance
    {
        get => RunScoped<ScreenFader>.value;
        private set => RunScoped<ScreenFader>.value = value;
    }

    /// <summary>The full-screen image whose alpha is animated; its colour is kept.</summary>
    public Image? _image;

    [NonSerialized] private Coroutine? _fade;
    [NonSerialized] private Coroutine? _sequence;

    protected override void Awake()
    {
        _image ??= GetComponent<Image>();
        if (_image is not null) _image.enabled = false;
        if (Instance is not null) return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Shows the image and animates its alpha from <paramref name="from"/> to <paramref name="to"/> over real seconds.</summary>
    public void DoFade(float from, float to, float duration, Action? onEnd = null, bool disableFaderOnEnd = false)
    {
        StopFade();
        _fade = StartCoroutine(Fade(from, to, duration, onEnd, disableFaderOnEnd));
    }

    public void FadeIn(float duration, Action? onEnd = null, bool disableFaderOnEnd = false) => DoFade(0, 1, duration, onEnd, disableFaderOnEnd);

    public void FadeOut(float duration, Action? onEnd = null, bool disableFaderOnEnd = false) => DoFade(1, 0, duration, onEnd, disableFaderOnEnd);

    /// <summary>
    /// To black over half the duration; <paramref name="inBwAction"/> runs after <paramref name="inBwDelay"/> plus
    /// half the duration of game time, then back over the other half, the image hidden and <paramref name="onEnd"/> run.
    /// </summary>
    public void FadeInOut(float duration, float inBwDelay, Action? inBwAction, Action? onEnd = null)
    {
        StopFade();
        _sequence = StartCoroutine(FadeThrough(duration / 2, inBwDelay, inBwAction, onEnd));
    }

    private IEnumerator FadeThrough(float half, float inBwDelay, Action? inBwAction, Action? onEnd)
    {
        _fade = StartCoroutine(Fade(0, 1, half, null, false));
        yield return new WaitForSeconds(inBwDelay + half);
        inBwAction?.Invoke();
        StopCoroutine(_fade);
        yield return Fade(1, 0, half, null, true);
        onEnd?.Invoke();
    }

    private void StopFade()
    {
        StopCoroutine(_sequence);
        StopCoroutine(_fade);
        _sequence = _fade = null;
    }

    private IEnumerator Fade(float from, float to, float duration, Action? onEnd, bool disableFaderOnEnd)
    {
        SetAlpha(from);
        if (_image is not null) _image.enabled = true;
        for (float elapsed = 0; elapsed < duration;)
        {
            yield return null;
            elapsed += Time.unscaledDeltaTime;
            SetAlpha(Mathf.Lerp(from, to, elapsed / duration));
        }
        SetAlpha(to);
        if (disableFaderOnEnd && _image is not null) _image.enabled = false;
        onEnd?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (_image is not null) _image.alpha = alpha;
    }
}
