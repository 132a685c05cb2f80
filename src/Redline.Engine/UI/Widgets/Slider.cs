/*
 * Keeps one number in a range and shows it through the anchors of a fill and a handle. Pointer
 * presses and drags become a fraction of the track and arrow moves become a step, and both reach
 * Set through the value property. Set clamps, rounds, updates the anchors and then notifies.
 * Direction is reduced to an axis and a reversed flag, which input and display must apply alike.
 */
namespace Redline.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along
/// its rect or by left/right (up/down when vertical) while selected. The fill rect's far anchor and the
/// handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IMoveHandler
{
    float current;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public float minValue;
    public float maxValue = 1;
    public bool wholeNumbers;
    /// <summary>Fraction of the range one arrow press moves (whole-number sliders move by at least one).</summary>
    public float keyboardStep = 0.1f;
    public UiEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. From 10 to 20, a value of 15
        // gives 0.5.
        get => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // The bounds are ordered first because Math.Clamp throws when the minimum exceeds the
        // maximum.
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != current;
        current = v;
        // Runs before the event, so listeners find the anchors already moved.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    bool vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        // t is measured from the left or bottom edge. RightToLeft at 0.25 gives 0.75: the fill
        // spans 0.75 to 1 and the handle sits at 0.75.
        float t = reversed ? 1 - normalizedValue : normalizedValue;
        int axis = vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = Vector2.zero; var max = Vector2.one;
            if (reversed) min[axis] = t; else max[axis] = t;
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.zero; var max = Vector2.one;
            min[axis] = max[axis] = t;
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    protected internal override void Start() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Keeps the pressed state that ApplyTint reads.
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);

    /// <summary>
    /// Anchors are fractions of the parent's rect, so the pointer is measured against that same
    /// rect to keep the handle under it.
    /// </summary>
    void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        // The track is the handle's parent (its sliding area) when there is one, otherwise the slider.
        var track = handleRect?.transform.parent?.GetComponent<RectTransform>() ?? fillRect?.transform.parent?.GetComponent<RectTransform>() ?? rectTransform;
        var local = track.ScreenToLocal(screen);
        var r = track.rect;
        int axis = vertical ? 1 : 0;
        float size = r.size[axis];
        if (size <= 0) return;
        // On a track from -50 to 50, a local 25 gives 0.75, or a value of 0.25 when reversed.
        // Clamping holds the slider at its end when dragged beyond it.
        float t = Math.Clamp((local[axis] - r.min[axis]) / size, 0, 1);
        normalizedValue = reversed ? 1 - t : t;
    }

    /// <summary>
    /// Returns true when the move was along the slider's axis, even if the value is already at its
    /// end; a move across it returns false.
    /// </summary>
    public bool OnMove(Vector2 move)
    {
        if (!IsInteractable()) return false;
        float along = vertical ? move.y : move.x;
        if (along == 0) return false;
        if (reversed) along = -along;
        float step = (maxValue - minValue) * keyboardStep;
        // A range of 5 at 0.1 gives 0.5, which rounds to 0, so without the minimum of 1 the arrows
        // would do nothing.
        if (wholeNumbers) step = Math.Max(1, MathF.Round(step));
        value = current + Math.Sign(along) * step;
        return true;
    }
}
