/*
 * Writes one value straight onto the component that holds it: a colour to the Graphic, a float to
 * the alpha, scale, rotation or anchored position that the property selects. A target without the
 * needed component is left unchanged and raises no error.
 */
namespace Redline.Engine.UI;

/// <summary>Writes an animated property onto a UI object, for the animator and kept tweens alike.</summary>
static class UiProperties
{
    public static void Set(Transform target, Color color)
    {
        if (target.GetComponent<Graphic>() is { } g) g.color = color;
    }

    public static void Set(Transform target, UiProperty property, float v)
    {
        switch (property)
        {
            case UiProperty.Alpha:
                // A CanvasGroup wins over a Graphic on the same object, whose own alpha then stays
                // as it was.
                if (target.GetComponent<CanvasGroup>() is { } group) group.alpha = v;
                else if (target.GetComponent<Graphic>() is { } g) g.alpha = v;
                break;
            case UiProperty.Scale: target.localScale = new Vector3(v, v, 1); break;
            // The other axes are read back, so ScaleX and ScaleY can run together; Scale
            // overwrites both and sets z to 1.
            case UiProperty.ScaleX: target.localScale = new Vector3(v, target.localScale.y, target.localScale.z); break;
            case UiProperty.ScaleY: target.localScale = new Vector3(target.localScale.x, v, target.localScale.z); break;
            case UiProperty.Rotation:
                var e = target.localEulerAngles;
                target.localEulerAngles = new Vector3(e.x, e.y, v);
                break;
            case UiProperty.PositionX or UiProperty.PositionY:
                if (target.GetComponent<RectTransform>() is not { } rect) break;
                var p = rect.anchoredPosition;
                rect.anchoredPosition = property == UiProperty.PositionX ? new Vector2(v, p.y) : new Vector2(p.x, v);
                break;
        }
    }
}
