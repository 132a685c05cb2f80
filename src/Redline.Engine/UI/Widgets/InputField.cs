
/*
 * Holds a string and two indices into it, caret and anchor, which bound the selection. Select,
 * submit and click events open an edit, and while it is open OnUpdateSelected turns keys into
 * caret moves, erasures and insertions. Every change of the string goes through SetText, which
 * applies the length limit, refreshes the label and raises onValueChanged. CaretX turns an index
 * into a position on the label, and CaretIndexAt searches those positions to place a click.
 */
namespace Redline.Engine.UI;

/// <summary>
/// Accepts filters typed characters by this; Password lets them all in and changes only what the
/// label shows.
/// </summary>
public enum InputContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name, Password }

/// <summary>
/// One line of editable text. Selecting it starts editing: typing, Backspace, Delete, arrows (with Shift
/// to select), Home, End and Ctrl+A work on the text; Enter, Escape, Tab or losing the selection end
/// the edit and raise <see cref="onEndEdit"/>. Enter on the selected field starts editing again.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    string value = "";
    /// <summary>
    /// Both count positions between characters, from 0 to value.Length. Equal means no selection;
    /// otherwise the anchor is the fixed end and the caret the moving one.
    /// </summary>
    [NonSerialized] int caret, anchor;
    [NonSerialized] bool focused;
    /// <summary>
    /// Start of the current blink cycle; resetting it shows the caret at once.
    /// </summary>
    [NonSerialized] float focusTime;

    public Text? textComponent;
    public Graphic? placeholder;
    /// <summary>
    /// Zero or less means no limit.
    /// </summary>
    public int characterLimit;
    public InputContentType contentType = InputContentType.Standard;
    public Color selectionColor = new(0.65f, 0.8f, 1f, 0.45f);
    public Color caretColor = Color.white;
    public float caretWidth = 2;
    public UiEvent<string> onValueChanged { get; private set; } = new();
    public UiEvent<string> onEndEdit { get; private set; } = new();

    public string text
    {
        get => value;
        set => SetText(value ?? "", notify: true);
    }

    public bool isFocused => focused;
    public int caretPosition => caret;
    public int selectionAnchorPosition => anchor;
    public string selectedText => value.Substring(Math.Min(caret, anchor), Math.Abs(caret - anchor));

    public void SetTextWithoutNotify(string text) => SetText(text ?? "", notify: false);

    /// <summary>
    /// Cuts the text to the limit and pulls both indices back inside it, so selectedText and CaretX
    /// stay in range. The label is refreshed before listeners run, and setting an equal text raises
    /// nothing.
    /// </summary>
    void SetText(string text, bool notify)
    {
        if (characterLimit > 0 && text.Length > characterLimit) text = text[..characterLimit];
        bool changed = text != value;
        value = text;
        caret = Math.Min(caret, value.Length);
        anchor = Math.Min(anchor, value.Length);
        RefreshDisplay();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    /// <summary>What the label shows: the text, or stars for a password.</summary>
    internal string displayText => contentType == InputContentType.Password ? new string('*', value.Length) : value;

    void RefreshDisplay()
    {
        if (textComponent != null)
        {
            // Typed markup must show as plain characters, or the caret would not line up with the
            // measured text.
            textComponent.supportRichText = false;
            textComponent.text = displayText;
        }
        if (placeholder != null) placeholder.enabled = value.Length == 0;
    }

    protected internal override void Start()
    {
        RefreshDisplay();
        if (textComponent != null && textComponent.GetComponentInChildren<InputCaret>() == null)
        {
            var caretObject = UiObjects.Create("Caret", textComponent.transform).Stretch();
            caretObject.gameObject.AddComponent<InputCaret>().field = this;
        }
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!isSelected) Select();
        focused = true;
        focusTime = Time.unscaledTime;
        // Selects the whole text, so the first typed character replaces it.
        caret = value.Length;
        anchor = 0;
    }

    public void DeactivateInputField()
    {
        // Ending an edit twice, say by Enter and then by losing the selection, raises onEndEdit
        // once. The flag is cleared before the event, so a listener calling back in returns here.
        if (!focused) return;
        focused = false;
        anchor = caret;
        onEndEdit.Invoke(value);
    }

    public void OnSelect() => ActivateInputField();
    public void OnDeselect() => DeactivateInputField();
    public void OnSubmit() => ActivateInputField();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!focused) ActivateInputField();
        // Runs after activation, so the clicked position replaces the select-all.
        if (textComponent != null) caret = anchor = CaretIndexAt(eventData.position);
        focusTime = Time.unscaledTime;
    }

    public void OnUpdateSelected()
    {
        if (!focused) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            DeactivateInputField();
            return;
        }
        // Kept so that the blink restarts only when the caret has moved, leaving it solid during
        // typing.
        int before = caret;
        if (control && Input.GetKeyDown(KeyCode.A)) { anchor = 0; caret = value.Length; }
        if (Input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(caret - 1, shift);
        if (Input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(caret + 1, shift);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(value.Length, shift);
        if (Input.GetKeyDown(KeyCode.Backspace)) Erase(-1);
        if (Input.GetKeyDown(KeyCode.Delete)) Erase(+1);
        // Control characters such as '\b' are skipped, as Backspace already acts through Erase.
        foreach (char c in Input.inputString)
            if (!char.IsControl(c)) Insert(c);
        if (caret != before) focusTime = Time.unscaledTime;
    }

    /// <summary>
    /// With anchor 1 and caret 4, Left without Shift puts both at 1 and Right puts both at 4. With
    /// Shift the anchor stays and only the caret moves.
    /// </summary>
    void MoveCaret(int to, bool extend)
    {
        // Without Shift, an arrow collapses a selection to its near end.
        if (!extend && caret != anchor) to = to < caret ? Math.Min(caret, anchor) : Math.Max(caret, anchor);
        caret = Math.Clamp(to, 0, value.Length);
        if (!extend) anchor = caret;
    }

    void Erase(int direction)
    {
        if (caret != anchor) { ReplaceSelection(""); return; }
        int from = direction < 0 ? caret - 1 : caret;
        // Backspace at the start gives -1 and Delete at the end gives value.Length; neither has a
        // character to remove.
        if (from < 0 || from >= value.Length) return;
        caret = anchor = from;
        SetText(value.Remove(from, 1), notify: true);
    }

    void Insert(char c)
    {
        // The character is judged at the place it would land, the start of any selection.
        if (!Accepts(c, caret == anchor ? caret : Math.Min(caret, anchor))) return;
        int selected = Math.Abs(caret - anchor);
        // Selected characters are about to go, so they do not count. At a limit of 5, "hello"
        // refuses a character, but takes one when two are selected. Without this check SetText
        // would cut off the last character instead.
        if (characterLimit > 0 && value.Length - selected >= characterLimit) return;
        ReplaceSelection(c.ToString());
    }

    void ReplaceSelection(string with)
    {
        int start = Math.Min(caret, anchor), length = Math.Abs(caret - anchor);
        // Set before SetText so that onValueChanged listeners see the final caret. Replacing "bc"
        // in "abcd" with "x" gives "axd" with the caret at 2.
        caret = anchor = start + with.Length;
        SetText(value.Remove(start, length).Insert(start, with), notify: true);
    }

    bool Accepts(char c, int at) => contentType switch
    {
        InputContentType.IntegerNumber => char.IsDigit(c) || (c == '-' && at == 0 && !value.Contains('-')),
        InputContentType.DecimalNumber => char.IsDigit(c) || (c == '.' && !value.Contains('.')) || (c == '-' && at == 0 && !value.Contains('-')),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        InputContentType.Name => char.IsLetter(c) || c is ' ' or '-' or '\'',
        _ => true,
    };

    /// <summary>X offset of a character index inside the label, in the label's local units.</summary>
    internal float CaretX(int index)
    {
        // Callers check textComponent for null first.
        var label = textComponent!;
        var shown = displayText;
        float width = label.resolvedFont.Measure(shown, label.fontSize);
        var r = label.rectTransform.rect;
        // The alignment modulo 3 gives the column: left, centre or right. Centred on 0 with a text
        // 40 wide, the line starts at -20, and an index after 10 units of text lies at -10.
        float start = ((int)label.alignment % 3) switch { 0 => r.xMin, 1 => r.center.x - width / 2, _ => r.xMax - width };
        return start + label.resolvedFont.Measure(shown.AsSpan(0, Math.Clamp(index, 0, shown.Length)), label.fontSize);
    }

    int CaretIndexAt(Vector2 screen)
    {
        float x = textComponent!.rectTransform.ScreenToLocal(screen).x;
        int best = 0;
        float bestDistance = float.MaxValue;
        // Includes value.Length, the place after the last character. On a tie the lower index
        // wins.
        for (int i = 0; i <= value.Length; i++)
        {
            float d = Math.Abs(CaretX(i) - x);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>
    /// Visible for the first 0.55 of each second since focusTime: shown at 0.3, hidden at 0.7,
    /// shown again at 1.2.
    /// </summary>
    internal bool caretVisible => focused && ((Time.unscaledTime - focusTime) % 1f) < 0.55f;
}
