using System.Collections;
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// Counts a label up from one number to another in real time, blinking and ticking at each step: about
/// fifty steps at most, one every <see cref="countingDelay"/> seconds, always ending on the final number.
/// </summary>
public sealed class DelayedCounter : Behaviour
{
    public const string BlinkState = "BLINK";
    public const float AnimationSpeed = 2;
    /// <summary>A count takes at most this many steps; a short count steps by one.</summary>
    public const float MaxSteps = 50;

    public float countingDelay = 0.1f;
    /// <summary>Kept for the screens that set it; a count's length comes from its steps and <see cref="countingDelay"/>.</summary>
    public float countingDuration = 2;
    [NonSerialized] public Text? textUi;
    [NonSerialized] public UiAnimator? animator;
    [NonSerialized] public AudioSource? audioSfx;

    [NonSerialized] private Coroutine? _count;

    /// <summary>Starts counting from <paramref name="start"/> to <paramref name="end"/>, replacing a count already running.</summary>
    public void StartCounting(int start, int end)
    {
        textUi ??= GetComponent<Text>();
        animator ??= GetComponent<UiAnimator>();
        audioSfx ??= GetComponent<AudioSource>();
        if (animator is not null) animator.speed = AnimationSpeed;
        StopCoroutine(_count);
        _count = StartCoroutine(Count(start, end));
    }

    private IEnumerator Count(int start, int end)
    {
        if (audioSfx is not null)
        {
            audioSfx.loop = true;
            audioSfx.Play();
        }
        int step = (int)Math.Max((end - start) / MaxSteps, 1);
        var wait = new WaitForSecondsRealtime(countingDelay);
        for (int i = start; ; i += step)
        {
            if (i > end)
            {
                Show(end);
                audioSfx?.Stop();
                _count = null;
                yield break;
            }
            Show(i);
            if (animator is not null && animator.HasState(BlinkState)) animator.Play(BlinkState);
            yield return wait;
        }
    }

    private void Show(int value)
    {
        if (textUi is not null) textUi.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
