
/*
 * Turns keyboard and gamepad state into back, submit, Tab and directional moves of the selection,
 * once per frame. ProcessNavigation tests them in that order, and submit or Tab ends the pass, so
 * neither also moves the selection by direction. Moves pick a target through the widget's own
 * FindSelectable or through Cycle, and both Tab and the fallback start draw only on navigable
 * widgets inside the top modal. The held direction and next repeat time persist between frames to
 * pace a held key or stick.
 */
namespace Redline.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>Whether the selected widget takes the keyboard itself (an input field being edited).</summary>
    bool selectedCapturesKeys =>
        currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true };

    internal Dropdown? openDropdown;

    void ProcessNavigation(bool captured)
    {
        if (!captured && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1)))
        {
            // An open list takes the back action for itself: it closes, the screen stays.
            if (openDropdown) { openDropdown!.Hide(); return; }
            RaiseBack();
        }
        // Read after the back action, whose listeners may have changed the selection or the modal
        // stack.
        var selected = currentSelectedGameObject;
        if (selected != null && !InModal(selected)) selected = null;
        if (!captured && selected != null && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.JoystickButton0)))
        {
            if (selected.GetComponent<Selectable>() is { } s && s.IsInteractable())
                Send<ISubmitHandler>(selected, h => h.OnSubmit());
            // The key press is used up even when the widget is not interactable.
            return;
        }
        if (captured) return;
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            Select(Cycle(selected, back ? -1 : 1));
            return;
        }
        var direction = ReadDirection();
        // Centring the stick or pressing an arrow afresh forgets the held direction, so quick taps
        // each move at once instead of waiting for the repeat time.
        if (direction == Vector2.zero || ArrowPressed()) heldDirection = Vector2.zero;
        if (direction == Vector2.zero) return;
        float now = Time.unscaledTime;
        if (direction == heldDirection && now < nextRepeat) return;
        // A direction held from time 0 moves at 0, again from 0.4 s, then about every 0.12 s.
        nextRepeat = now + (direction == heldDirection ? RepeatInterval : RepeatDelay);
        heldDirection = direction;
        Navigate(direction);
    }

    static bool ArrowPressed() =>
        Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DownArrow);

    static Vector2 ReadDirection()
    {
        float x = 0, y = 0;
        if (Input.GetKey(KeyCode.LeftArrow)) x -= 1;
        if (Input.GetKey(KeyCode.RightArrow)) x += 1;
        if (Input.GetKey(KeyCode.UpArrow)) y += 1;
        if (Input.GetKey(KeyCode.DownArrow)) y -= 1;
        var pad = Input.gamepadNavigation;
        // The stick only fills an axis the arrows leave at zero, and snaps to a full step: 0.6
        // becomes 1, while 0.5 is ignored.
        if (x == 0 && Math.Abs(pad.x) > StickDeadZone) x = Math.Sign(pad.x);
        if (y == 0 && Math.Abs(pad.y) > StickDeadZone) y = Math.Sign(pad.y);
        // One axis at a time, so a diagonal stick does not skip a row.
        if (x != 0 && y != 0) x = 0;
        return new Vector2(x, y);
    }

    /// <summary>Moves the selection one step as an arrow key would.</summary>
    public void Navigate(Vector2 direction)
    {
        var selected = currentSelectedGameObject;
        if (selected == null || !selected.activeInHierarchy || !InModal(selected))
        {
            Select(Cycle(null, 1));
            return;
        }
        if (Consumed(selected, direction)) return;
        var from = selected.GetComponent<Selectable>();
        if (from != null && from.FindSelectable(direction) is { } to) Select(to);
    }

    static bool Consumed(GameObject selected, Vector2 direction)
    {
        bool kept = false;
        // The call stands on the right of |=, so each handler still runs after an earlier one has
        // kept the move.
        Send<IMoveHandler>(selected, h => kept |= h.OnMove(direction));
        return kept;
    }

    void Select(Selectable? s)
    {
        if (s != null) SetSelectedGameObject(s.gameObject);
    }

    /// <summary>The next (or previous) usable selectable in reading order, wrapping.</summary>
    Selectable? Cycle(GameObject? from, int step)
    {
        var usable = navigableSelectables.OrderBy(s => s.readingOrder).ToList();
        if (usable.Count == 0) return null;
        int index = from == null ? -1 : usable.FindIndex(s => s.gameObject == from);
        // With no selection, or one outside the usable list, Tab enters at the first widget and
        // Shift+Tab at the last.
        if (index < 0) return step > 0 ? usable[0] : usable[^1];
        // Adding the count keeps the remainder from going negative: with 3 widgets, stepping -1
        // from index 0 gives (-1 + 3) % 3 = 2.
        return usable[((index + step) % usable.Count + usable.Count) % usable.Count];
    }

    internal IEnumerable<Selectable> navigableSelectables => selectables.Where(s => s.IsNavigable() && InModal(s.gameObject));
}
