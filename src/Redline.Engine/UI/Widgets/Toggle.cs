namespace Redline.Engine.UI;

public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    bool on;
    ToggleGroup? toggleGroup;

    /// <summary>Shown while on (the tick).</summary>
    public Graphic? graphic;
    public UiEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.Remove(this);
            toggleGroup = value;
            toggleGroup?.Add(this);
            if (on) toggleGroup?.NotifyOn(this);
        }
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/> (for restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        // A group that forbids "none" keeps its last toggle on.
        if (!value && on && toggleGroup is { allowSwitchOff: false } g && g.IsOnlyOn(this)) return;
        if (value == on) { RefreshGraphic(); return; }
        on = value;
        if (on) toggleGroup?.NotifyOn(this);
        RefreshGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    void RefreshGraphic()
    {
        if (graphic != null) graphic.enabled = on;
    }

    protected internal override void Start() => RefreshGraphic();

    public void OnPointerClick(PointerEventData eventData) => Flip();
    public void OnSubmit() => Flip();

    void Flip()
    {
        if (IsInteractable()) isOn = !on;
    }

    protected internal override void OnDestroy() => toggleGroup?.Remove(this);

    /// <summary>Groups keep no copied member lists; each copied toggle joins its (remapped) group itself.</summary>
    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        toggleGroup?.Add(this);
    }
}
