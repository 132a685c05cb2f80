/*
 * Builds tweens whose callbacks write an interpolated value, and registers them with TweenRunner
 * through Start. Object tweens read their start value when the method is called, not at the first
 * step, so a delay does not refresh it. Nothing is written before that step, except by the Scale
 * overload that takes a start.
 */
namespace Redline.Engine.UI;

/// <summary>Starting tweens on values and on UI and scene objects; each returns the tween to configure.</summary>
public static class Tweens
{
    /// <summary>
    /// Has no target until SetTarget is called, so Cancel cannot find it by object before then.
    /// </summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate) =>
        Start(duration, t => onUpdate(from + (to - from) * t));

    /// <summary>A UI object's anchored position, or a scene object's local position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration)
    {
        if (transform.GetComponent<RectTransform>() is { } rect)
        {
            var fromAnchored = rect.anchoredPosition;
            // A UI object moves only in its plane, so to.z is dropped.
            var toAnchored = new Vector2(to.x, to.y);
            return Start(duration, t => rect.anchoredPosition = Vector2.LerpUnclamped(fromAnchored, toAnchored, t)).SetTarget(transform);
        }
        var from = transform.localPosition;
        // Unclamped, so an ease that goes past 1, such as OutBack, shows its overshoot.
        return Start(duration, t => transform.localPosition = Vector3.LerpUnclamped(from, to, t)).SetTarget(transform);
    }

    public static Tween Scale(Transform transform, Vector3 to, float duration)
    {
        var from = transform.localScale;
        return Start(duration, t => transform.localScale = Vector3.LerpUnclamped(from, to, t)).SetTarget(transform);
    }

    public static Tween Scale(Transform transform, Vector3 from, Vector3 to, float duration)
    {
        // Set first, because the other overload takes the current scale as its start.
        transform.localScale = from;
        return Scale(transform, to, duration);
    }

    public static Tween Rotate(Transform transform, float toDegrees, float duration)
    {
        var start = transform.localEulerAngles;
        float from = start.z;
        // Plain linear degrees, not the shortest way round: 350 to 10 passes 180 halfway.
        return Start(duration, t => transform.localEulerAngles = new Vector3(start.x, start.y, from + (toDegrees - from) * t)).SetTarget(transform);
    }

    public static Tween Alpha(Graphic graphic, float to, float duration)
    {
        float from = graphic.color.a;
        return Start(duration, t => graphic.alpha = from + (to - from) * t).SetTarget(graphic);
    }

    public static Tween Alpha(CanvasGroup group, float to, float duration)
    {
        float from = group.alpha;
        return Start(duration, t => group.alpha = from + (to - from) * t).SetTarget(group);
    }

    public static Tween Color(Graphic graphic, Color to, float duration)
    {
        var from = graphic.color;
        // The full name is needed because the method Color hides the type here.
        return Start(duration, t => graphic.color = Redline.Engine.Color.Lerp(from, to, t)).SetTarget(graphic);
    }

    /// <summary>
    /// Matches by reference, so cancelling a transform leaves Alpha and Color tweens on its graphic
    /// running.
    /// </summary>
    public static void Cancel(EngineObject target, bool complete = false) => TweenRunner.instance.CancelAll(target, complete);

    static Tween Start(float duration, Action<float> apply)
    {
        var tween = new Tween(duration, apply);
        TweenRunner.instance.Add(tween);
        return tween;
    }
}
