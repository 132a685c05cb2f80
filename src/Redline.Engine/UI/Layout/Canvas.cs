namespace Redline.Engine.UI;

/// <summary>
/// Root of a UI tree drawn over the 3D view. Lays its tree out in reference units scaled to the
/// window: in windows as wide as the reference or wider, the scale is a blend (in log space) of
/// width ratio and height ratio; in narrower ones it follows the width, so the reference layout
/// stays whole instead of losing its right side. A nested canvas with <see cref="overrideSorting"/>
/// draws in its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    public bool overrideSorting;
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 scales with the width, 1 with the height; windows narrower than the reference always scale with the width.</summary>
    public float matchWidthOrHeight = 0.5f;

    public float scaleFactor { get; internal set; } = 1;
    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    protected internal override void Awake() => UiObjects.RectOf(gameObject);
    protected internal override void OnEnable() => UiSystem.instance.Register(this);
    protected internal override void OnDisable() => UiSystem.instance.Unregister(this);

    public static float ScaleFor(int width, int height, Vector2 reference, float match)
    {
        float logWidth = MathF.Log2(width / reference.x), logHeight = MathF.Log2(height / reference.y);
        if (logWidth < logHeight) return MathF.Pow(2, logWidth);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0, 1));
    }
}
