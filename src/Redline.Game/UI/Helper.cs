using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Small shared operations: a fading message, typed-in text, a wall-clock countdown, a named-child search, a planar angle.</summary>
public static class Helper
{
    public const float MessageFadeSeconds = 0.3f;

    /// <summary>Fades <paramref name="msg"/> in over 0.3 s, keeps it <paramref name="stayDuration"/> s, fades it out over 0.3 s.</summary>
    public static void ShowMessage(Text messageUi, string msg, Color textClr, float stayDuration)
    {
        Tweens.Cancel(messageUi);
        messageUi.text = msg;
        textClr = GamePalette.current.Show(textClr);
        messageUi.color = new Color(textClr.r, textClr.g, textClr.b, 0);
        Tweens.Alpha(messageUi, 1, MessageFadeSeconds).SetEase(Ease.Linear)
            .OnComplete(() => Tweens.Alpha(messageUi, 0, MessageFadeSeconds).SetEase(Ease.Linear).SetDelay(stayDuration));
    }

    /// <summary>Types <paramref name="text"/> into <paramref name="label"/> from empty, a letter at a time, evenly over <paramref name="seconds"/>.</summary>
    public static void TypeIn(Text label, string text, float seconds)
    {
        Tweens.Cancel(label);
        label.text = "";
        Tweens.Value(0, text.Length, seconds, letters => label.text = text[..Math.Min(text.Length, (int)letters)])
            .SetEase(Ease.Linear).SetTarget(label).OnComplete(() => label.text = text);
    }

    public static Coroutine StartRealtimeCountdown(Behaviour instance, DateTime countdownStartTime, float totalCountdownDurationInMinutes,
        string stringToConcat, Text countdownUi, Action? onCountdownEnd) =>
        instance.StartCoroutine(RealtimeCountdown(countdownStartTime, totalCountdownDurationInMinutes, stringToConcat, countdownUi, onCountdownEnd));

    /// <summary>
    /// Counts down on the device's clock from <paramref name="countdownStartTime"/> for the whole minutes of the
    /// duration, writing "h:m:s" into the {0} of <paramref name="stringToConcat"/> each real second, also while paused.
    /// </summary>
    public static IEnumerator RealtimeCountdown(DateTime countdownStartTime, float totalCountdownDurationInMinutes,
        string stringToConcat, Text countdownUi, Action? onCountdownEnd)
    {
        TimeSpan remaining = TimeSpan.FromMinutes((int)totalCountdownDurationInMinutes) - (Time.localNow - countdownStartTime);
        Log.Info((int)remaining.TotalSeconds + " total seconds...");
        var second = new WaitForSecondsRealtime(1);
        while ((int)remaining.TotalSeconds > 0)
        {
            remaining -= TimeSpan.FromSeconds(1);
            string clock = (int)remaining.TotalHours + ":" + remaining.Minutes + ":" + remaining.Seconds;
            countdownUi.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, stringToConcat, clock);
            yield return second;
        }
        onCountdownEnd?.Invoke();
    }

    /// <summary>The first object named <paramref name="name"/> among <paramref name="parent"/> and its descendants, inactive ones included.</summary>
    public static GameObject? FindChild(GameObject parent, string name)
    {
        if (parent.name == name) return parent;
        Transform node = parent.transform;
        for (int k = 0; k < node.childCount; k++)
        {
            if (FindChild(node.GetChild(k).gameObject, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The angle of the line from <paramref name="firstVector"/> to <paramref name="secondVector"/> in the X–Y plane, 0 ≤ a &lt; 360.</summary>
    public static float FindAngleInDgrees(Vector3 secondVector, Vector3 firstVector)
    {
        float angle = Mathf.Atan2(secondVector.y - firstVector.y, secondVector.x - firstVector.x) * Mathf.Rad2Deg;
        return angle < 0 ? angle + 360 : angle;
    }
}
