namespace Redline.Engine.UI;

/// <summary>
/// The 2D layout of a UI object, beside its Transform: the Transform's hierarchy is the UI hierarchy
/// and its local scale and Z rotation apply, while the position comes from anchors, pivot and offsets
/// relative to the parent's rect. Units are canvas units (the 1280×720 reference, scaled to the window).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    // Written by the layout pass each time the UI is built.
    [NonSerialized] internal UiMatrix screenMatrix = UiMatrix.identity;
    [NonSerialized] internal Rect computedRect;

    /// <summary>The rect in this object's own space, pivot at the origin, as of the last layout pass.</summary>
    public Rect rect => computedRect;

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + Vector2.Scale(sizeDelta, pivot);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + Vector2.Scale(sizeDelta, pivot);
        }
    }

    /// <summary>Anchors all at one point of the parent, with the pivot there too and a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent's rect, inset by a margin in canvas units.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>
    /// The pivot in screen pixels (origin bottom-left) as of the last layout; setting it moves the
    /// anchored position so the pivot lands there, e.g. a label over a racer from WorldToScreenPoint.
    /// </summary>
    public Vector2 screenPosition
    {
        get => screenMatrix.MultiplyPoint(Vector2.zero);
        set
        {
            // The parent's placement is this matrix without our own offset, rotation and scale.
            var scale = transform.localScale;
            var own = UiMatrix.Trs(Vector2.zero, transform.localEulerAngles.z, new Vector2(scale.x, scale.y));
            var parent = screenMatrix * own.inverse;
            var pivotInParent = parent.inverse.MultiplyPoint(value);
            var currentInParent = parent.inverse.MultiplyPoint(screenMatrix.MultiplyPoint(Vector2.zero));
            anchoredPosition += pivotInParent - currentInParent;
        }
    }

    /// <summary>Lays this rect inside a parent rect given in the parent's space; returns the placement matrix.</summary>
    internal UiMatrix Layout(Rect parentRect, UiMatrix parentMatrix)
    {
        var anchorLow = parentRect.min + Vector2.Scale(anchorMin, parentRect.size);
        var anchorHigh = parentRect.min + Vector2.Scale(anchorMax, parentRect.size);
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotPosition = anchorLow + Vector2.Scale(anchorHigh - anchorLow, pivot) + anchoredPosition;
        computedRect = new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        var scale = transform.localScale;
        screenMatrix = parentMatrix * UiMatrix.Trs(pivotPosition, transform.localEulerAngles.z, new Vector2(scale.x, scale.y));
        return screenMatrix;
    }

    /// <summary>Corners in screen pixels (origin bottom-left): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => UiGeometry.Corners(screenMatrix, computedRect, corners);

    /// <summary>Whether a screen point (pixels, origin bottom-left) falls inside the rect as last laid out.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        computedRect.Contains(screenMatrix.inverse.MultiplyPoint(screenPoint));

    public Vector2 ScreenToLocal(Vector2 screenPoint) => screenMatrix.inverse.MultiplyPoint(screenPoint);

    /// <summary>Axis-aligned screen bounds of the rect, for clipping and navigation.</summary>
    public Rect screenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        }
    }
}
