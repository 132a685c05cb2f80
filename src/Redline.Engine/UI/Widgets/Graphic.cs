namespace Redline.Engine.UI;

/// <summary>Base of everything the UI draws; a raycast target also catches the pointer, drawn or not.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>Set by a selectable for its state (pressed, disabled...); multiplies <see cref="color"/> when drawn.</summary>
    [NonSerialized] public Color tint = Color.white;

    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    /// <summary>Shorthand screens use for fades.</summary>
    public float alpha
    {
        get => color.a;
        set => color.a = value;
    }

    protected internal override void Awake() => UiObjects.RectOf(gameObject);

    /// <summary>Appends this graphic's triangles or text; the rect has been laid out for this frame.</summary>
    internal abstract void Draw(in UiDrawContext context);

    protected static Color Faded(Color c, float alpha) => new(c.r, c.g, c.b, c.a * alpha);

    /// <summary>The colour to draw with: own colour, state tint and inherited alpha.</summary>
    protected Color DrawColor(in UiDrawContext context) => Faded(color * tint, context.alpha);
}
