/*
 * Turns pointer clicks and submits into one onClick event, and reports press and release
 * separately. Interactability is tested at the moment of each event.
 */
namespace Redline.Engine.UI;

public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent onClick { get; private set; } = new();
    /// <summary>Raised with the press and the release, for controls that act while held.</summary>
    public UiEvent onPointerDown { get; private set; } = new();
    public UiEvent onPointerUp { get; private set; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Tested afresh at release, so a button that stops being interactable while held raises
        // onPointerDown without onPointerUp.
        if (IsInteractable()) onPointerUp.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit() => Press();

    void Press()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
