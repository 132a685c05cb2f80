namespace Redline.Engine.UI;

public enum NavigationMode { None, Horizontal, Vertical, Automatic, Explicit }

/// <summary>How a selectable hands the selection on; explicit targets win, otherwise the nearest in the direction.</summary>
public struct Navigation
{
    public NavigationMode mode;
    public Selectable? selectOnUp, selectOnDown, selectOnLeft, selectOnRight;

    public static Navigation defaultNavigation => new() { mode = NavigationMode.Automatic };
}

/// <summary>Colours the target graphic is tinted with in each state.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.92f, 0.92f, 0.92f),
        pressedColor = new Color(0.72f, 0.72f, 0.72f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f),
        disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
    };
}

/// <summary>Base of widgets that take the selection: keyboard and gamepad reach them, the pointer presses them.</summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public Navigation navigation = Navigation.defaultNavigation;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public Graphic? targetGraphic;

    [NonSerialized] protected bool isPointerDown, isPointerInside;

    public RectTransform rectTransform => UiObjects.RectOf(gameObject);

    public bool isSelected => EventSystem.current.currentSelectedGameObject == gameObject;

    /// <summary>Interactable here and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { enabled: true, interactable: false }) return false;
        return true;
    }

    internal bool IsNavigable() => navigation.mode != NavigationMode.None && IsInteractable();

    /// <summary>Reading order on screen, rows top to bottom then left to right: the order Tab walks.</summary>
    internal (int row, float x) readingOrder
    {
        get
        {
            var c = rectTransform.screenBounds.center;
            return (-(int)MathF.Floor(c.y / 8f), c.x);
        }
    }

    public void Select() => EventSystem.current.SetSelectedGameObject(gameObject);

    protected internal override void Awake()
    {
        UiObjects.RectOf(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => EventSystem.current.Register(this);

    protected internal override void OnDisable()
    {
        isPointerDown = isPointerInside = false;
        EventSystem.current.Unregister(this);
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    protected void ApplyTint()
    {
        if (targetGraphic == null) return;
        targetGraphic.tint = !IsInteractable() ? colors.disabledColor
            : isPointerDown ? colors.pressedColor
            : isPointerInside ? colors.highlightedColor
            : isSelected ? colors.selectedColor
            : colors.normalColor;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = true;
    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    /// <summary>The selectable the selection moves to in a direction, or null to stay.</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        var explicitTarget = ExplicitTarget(direction);
        if (navigation.mode == NavigationMode.Explicit || explicitTarget != null) return explicitTarget;
        if (navigation.mode == NavigationMode.Horizontal && direction.x == 0) return null;
        if (navigation.mode == NavigationMode.Vertical && direction.y == 0) return null;

        var from = rectTransform.screenBounds.center;
        Selectable? best = null;
        float bestScore = 0;
        foreach (var candidate in EventSystem.current.navigableSelectables)
        {
            if (candidate == this) continue;
            var offset = candidate.rectTransform.screenBounds.center - from;
            float along = Vector2.Dot(direction, offset);
            if (along <= 0) continue;
            // Aligned and near beats far or off to the side.
            float score = along / offset.sqrMagnitude;
            if (score > bestScore) { bestScore = score; best = candidate; }
        }
        return best;
    }

    /// The target set for the direction; one hidden or switched off hands on to its own target that way,
    /// so a row can skip a button that comes and goes.
    Selectable? ExplicitTarget(Vector2 direction)
    {
        var target = TargetOn(navigation, direction);
        for (int hops = 0; target != null && target != this && hops < MaxExplicitHops; hops++)
        {
            if (target.IsNavigable()) return target;
            target = TargetOn(target.navigation, direction);
        }
        return null;
    }

    const int MaxExplicitHops = 16;

    static Selectable? TargetOn(Navigation navigation, Vector2 direction) =>
        direction.x < 0 ? navigation.selectOnLeft : direction.x > 0 ? navigation.selectOnRight
            : direction.y > 0 ? navigation.selectOnUp : navigation.selectOnDown;
}
