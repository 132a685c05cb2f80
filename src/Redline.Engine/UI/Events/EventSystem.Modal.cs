namespace Redline.Engine.UI;

public sealed partial class EventSystem
{
    readonly List<Modal> modals = new();

    readonly record struct Modal(GameObject root, Action? back);

    /// <summary>The subtree that takes keyboard and gamepad input while a dialog or ad covers the screen, or null.</summary>
    public GameObject? modalRoot => modals.Count > 0 ? modals[^1].root : null;

    /// <summary>
    /// True while the top modal has a back action of its own (a dialog or an ad over the screen): Escape, B
    /// and Enter belong to it, so the screen under it should not act on those keys itself.
    /// </summary>
    public bool modalTakesKeys
    {
        get
        {
            PruneModals();
            return modals.Count > 0 && modals[^1].back is not null;
        }
    }

    /// <summary>
    /// Keeps navigation, Tab and submit inside <paramref name="root"/> and sends Escape or B to
    /// <paramref name="back"/> instead of <see cref="onBack"/>, until <see cref="PopModal"/>. Pointers
    /// need nothing: a full-screen backdrop on a higher canvas already takes every hit. Modals stack.
    /// </summary>
    public void PushModal(GameObject root, Action? back)
    {
        PopModal(root);
        modals.Add(new Modal(root, back));
        if (currentSelectedGameObject != null && !InModal(currentSelectedGameObject)) SetSelectedGameObject(null);
    }

    /// <summary>Ends the modal of <paramref name="root"/> (wherever it is in the stack); the one under it takes over.</summary>
    public void PopModal(GameObject root)
    {
        for (int i = modals.Count - 1; i >= 0; i--)
            if (modals[i].root == root) modals.RemoveAt(i);
    }

    /// <summary>Whether an object may take keys now: anything without a modal, else only the top modal's subtree.</summary>
    bool InModal(GameObject target)
    {
        PruneModals();
        if (modals.Count == 0) return true;
        var root = modals[^1].root.transform;
        for (var t = target.transform; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    /// <summary>Raises the back action of the top modal, or of the screen when there is none.</summary>
    void RaiseBack()
    {
        backPressed = true;
        PruneModals();
        if (modals.Count > 0) modals[^1].back?.Invoke();
        else onBack.Invoke();
    }

    // A modal whose root was destroyed would otherwise lock the keyboard out for good.
    void PruneModals()
    {
        while (modals.Count > 0 && !modals[^1].root) modals.RemoveAt(modals.Count - 1);
    }
}
