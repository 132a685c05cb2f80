using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// A dialog that keeps the keyboard and pad while it is up: focus moves into it, Escape or B runs its back
/// action (closing it when it has none), and the control focused before gets the focus back when it closes.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    /// <summary>The control focused when the dialog opens; the first usable one inside it when unset or not usable.</summary>
    public Selectable? firstSelected;
    public UiEvent onBack { get; private set; } = new();

    [NonSerialized] private GameObject? _focusBefore;

    protected override void OnEnable()
    {
        EventSystem events = EventSystem.current;
        _focusBefore = events.currentSelectedGameObject;
        events.PushModal(gameObject, Back);
        Selectable? first = firstSelected is { } chosen && chosen.gameObject.activeInHierarchy && chosen.interactable ? chosen : FirstUsable(gameObject);
        first?.Select();
    }

    // Focus goes back where it was, within the dialog still open under this one if any; when that control has
    // gone or can no longer be used (a claim button just used), to that dialog's first usable control.
    protected override void OnDisable()
    {
        EventSystem events = EventSystem.current;
        events.PopModal(gameObject);
        GameObject? root = events.modalRoot;
        GameObject? before = _focusBefore;
        _focusBefore = null;
        if (before is not null && before && Usable(before) && (root is null || before.transform.IsChildOf(root.transform))) events.SetSelectedGameObject(before);
        else if (root is not null) FirstUsable(root)?.Select();
    }

    static bool Usable(GameObject control) =>
        control.activeInHierarchy && (control.GetComponent<Selectable>() is not { } selectable || selectable.interactable);

    public void Back()
    {
        if (onBack.listenerCount > 0) onBack.Invoke();
        else Close();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>The first active, interactable control under <paramref name="root"/> in hierarchy order.</summary>
    public static Selectable? FirstUsable(GameObject root)
    {
        foreach (Selectable s in root.GetComponentsInChildren<Selectable>())
        {
            if (s.gameObject.activeInHierarchy && s.interactable) return s;
        }
        return null;
    }
}
