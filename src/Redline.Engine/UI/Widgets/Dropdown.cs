/*
 * Keeps a list of options and the index of the chosen one, and shows that option's text in a
 * caption. Show builds the open state from scratch: a clear blocker over the root canvas that
 * closes on a click, and above it a panel with one button per option. An item's click goes through
 * Choose, which sets value and then calls Hide to destroy both objects and return focus to the
 * box. While open, the dropdown is also registered as EventSystem.current.openDropdown.
 */
using Redline.Engine.Rendering;
namespace Redline.Engine.UI;

/// <summary>
/// A choice among options. Clicking or submitting opens the list over everything else (its own
/// sorting canvas); choosing an item sets <see cref="value"/>; a click outside, Escape or B closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Serializable]
    public sealed class OptionData
    {
        public string text;
        public OptionData(string text) => this.text = text;
    }

    int selected;
    /// <summary>
    /// Set by Show and cleared by Hide together; isExpanded goes by list alone.
    /// </summary>
    [NonSerialized] GameObject? list, blocker;

    public List<OptionData> options = new();
    public Text? captionText;
    public float itemHeight = 44;
    public int itemFontSize = 22;
    public Color listColor = new(0.1f, 0.11f, 0.14f, 0.98f);
    public Color itemColor = new(0.16f, 0.17f, 0.21f, 1f);
    public Color itemSelectedColor = new(0.86f, 0.2f, 0.16f, 1f);
    public Color itemTextColor = Color.white;
    public UiEvent<int> onValueChanged { get; private set; } = new();

    public bool isExpanded => list != null;

    public int value
    {
        get => selected;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        // Out-of-range values are clamped: with 3 options, 7 becomes 2 and -1 becomes 0. An empty
        // list gives 0.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != selected;
        selected = v;
        RefreshShownValue();
        // Raised after the index and caption are updated, so listeners see the new state. Choosing
        // the current option again raises nothing.
        if (changed && notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the choice to 0 without raising onValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        selected = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // options is a public list that can shrink without passing through Set, so the index is
        // clamped again here; selected itself stays as it was.
        if (captionText != null) captionText.text = options.Count > 0 ? options[Math.Clamp(selected, 0, options.Count - 1)].text : "";
    }

    /// <summary>
    /// Picks up options or a caption assigned directly to the fields before the first frame.
    /// </summary>
    protected internal override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData eventData) => Toggle();
    public void OnSubmit() => Toggle();

    void Toggle()
    {
        if (isExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (!IsInteractable() || isExpanded || options.Count == 0) return;
        var root = RootCanvas();
        if (root == null) return;
        // Both layers sort well above the root canvas, the list one step over the blocker so its
        // items get the click first: root order 5 gives 1005 and 1006.
        int order = root.sortingOrder + 1000;
        blocker = Layer("Dropdown Blocker", root.transform, order).Stretch().gameObject;
        blocker.AddComponent<Image>().color = Color.clear;
        var blockerButton = blocker.AddComponent<Button>();
        // Keeps keyboard and gamepad navigation from landing on the invisible blocker.
        blockerButton.navigation = new Navigation { mode = NavigationMode.None };
        blockerButton.onClick.AddListener(Hide);

        // The list hangs under the box as its child, so it follows the box wherever layout puts it.
        float padding = 4;
        var panel = Layer("Dropdown List", transform, order + 1);
        // Anchored along the box's bottom edge with the pivot at the panel's top, so it grows
        // downward. Three options of 44 units need 3 * 44 + 2 * 4 = 140.
        panel.anchorMin = Vector2.zero;
        panel.anchorMax = new Vector2(1, 0);
        panel.pivot = new Vector2(0.5f, 1);
        panel.anchoredPosition = new Vector2(0, -2);
        panel.sizeDelta = new Vector2(0, options.Count * itemHeight + 2 * padding);
        list = panel.gameObject;
        list.AddComponent<Image>().color = listColor;

        Button? current = null;
        for (int i = 0; i < options.Count; i++)
        {
            var item = UiObjects.Create($"Item {i}: {options[i].text}", panel.transform);
            item.anchorMin = new Vector2(0, 1);
            item.anchorMax = new Vector2(1, 1);
            item.pivot = new Vector2(0.5f, 1);
            item.sizeDelta = new Vector2(-2 * padding, itemHeight - 2);
            // Items step by itemHeight but are 2 units shorter, which leaves a gap between them.
            // At the default height item 1 sits at -4 - 44 = -48.
            item.anchoredPosition = new Vector2(0, -padding - i * itemHeight);
            item.gameObject.AddComponent<Image>().color = i == selected ? itemSelectedColor : itemColor;
            var label = UiObjects.Create("Label", item.transform).Stretch(14, 0, 10, 0).gameObject.AddComponent<Text>();
            label.text = options[i].text;
            label.fontSize = itemFontSize;
            label.color = itemTextColor;
            label.alignment = TextAnchor.MiddleLeft;
            label.raycastTarget = false;
            var button = item.gameObject.AddComponent<Button>();
            button.navigation = new Navigation { mode = NavigationMode.Vertical };
            // A for loop shares one i among all its lambdas, so without this copy each item would
            // choose options.Count.
            int index = i;
            button.onClick.AddListener(() => Choose(index));
            if (i == selected) current = button;
        }
        EventSystem.current.openDropdown = this;
        // Starts navigation at the chosen item; if selected is outside the list, no item takes
        // focus.
        current?.Select();
    }

    public void Hide()
    {
        if (list != null) Destroy(list);
        if (blocker != null) Destroy(blocker);
        // Cleared at once, so isExpanded is false whenever the destroyed objects actually go.
        list = blocker = null;
        // Another dropdown may have registered since, and its entry must stay.
        if (EventSystem.current.openDropdown == this) EventSystem.current.openDropdown = null;
        if (isActiveAndEnabled) Select();
    }

    void Choose(int index)
    {
        // Listeners of onValueChanged run here, while the list is still open.
        value = index;
        Hide();
    }

    protected internal override void OnDisable()
    {
        // The blocker hangs under the root canvas, not under this box, so it would stay behind and
        // keep catching clicks if the box were disabled while open.
        if (isExpanded) Hide();
        base.OnDisable();
    }

    /// <summary>
    /// Walks up to the top and keeps the last enabled canvas it meets, so the outermost wins over
    /// nested ones. Null if there is none, and Show then does nothing.
    /// </summary>
    Canvas? RootCanvas()
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.parent)
            if (t.GetComponent<Canvas>() is { enabled: true } c) root = c;
        return root;
    }

    static RectTransform Layer(string name, Transform parent, int order)
    {
        var layer = UiObjects.Create(name, parent);
        var canvas = layer.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
        return layer;
    }
}
