/*
 * Works out where an input field's caret or selection lies from the label's rect, font and
 * alignment, not from its own rect. InputField.Start creates it under the label and sets field.
 * Draw reads the field's state afresh, so an edit needs no call here.
 */
namespace Redline.Engine.UI;

/// <summary>Draws an input field's selection highlight and blinking caret over its label.</summary>
public sealed class InputCaret : Graphic
{
    [NonSerialized] internal InputField? field;

    protected internal override void Awake()
    {
        base.Awake();
        // It lies stretched over the label, so it must not catch the pointer itself.
        raycastTarget = false;
    }

    internal override void Draw(in UiDrawContext context)
    {
        if (field == null || !field.isFocused || field.textComponent == null) return;
        var label = field.textComponent;
        var r = label.rectTransform.rect;
        float lineHeight = label.resolvedFont.LineHeight(label.fontSize);
        // The alignment divided by 3 gives the row. For a rect from 0 to 30 and a line height of
        // 20, the line's middle is 20, 15 or 10.
        float middle = ((int)label.alignment / 3) switch { 0 => r.yMax - lineHeight / 2, 1 => r.center.y, _ => r.yMin + lineHeight / 2 };
        float bottom = middle - lineHeight / 2, top = middle + lineHeight / 2;
        var matrix = label.rectTransform.screenMatrix;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (field.caretPosition != field.selectionAnchorPosition)
        {
            // The caret may stand before the anchor, so the two ends are ordered below.
            float a = field.CaretX(field.caretPosition), b = field.CaretX(field.selectionAnchorPosition);
            UiGeometry.Corners(matrix, Rect.MinMaxRect(Math.Min(a, b), bottom, Math.Max(a, b), top), corners);
            context.list.AddQuad(corners, Faded(field.selectionColor, context.alpha), null, context.clip);
        }
        else if (field.caretVisible)
        {
            float x = field.CaretX(field.caretPosition);
            UiGeometry.Corners(matrix, Rect.MinMaxRect(x, bottom, x + field.caretWidth, top), corners);
            context.list.AddQuad(corners, Faded(field.caretColor, context.alpha), null, context.clip);
        }
    }
}
