namespace Redline.Engine.UI;

// Components on a widget (or an ancestor of the hit widget) receive these from the event system.
public interface IEventHandler { }
public interface IPointerEnterHandler : IEventHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventHandler { void OnPointerExit(PointerEventData eventData); }
public interface IPointerDownHandler : IEventHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IEventHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventHandler { void OnPointerClick(PointerEventData eventData); }
public interface IBeginDragHandler : IEventHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventHandler { void OnEndDrag(PointerEventData eventData); }
/// <summary>Enter, or the gamepad's A button, on the selected widget.</summary>
public interface ISubmitHandler : IEventHandler { void OnSubmit(); }
/// <summary>Left or right while selected; a widget that returns true keeps the move (a slider steps).</summary>
public interface IMoveHandler : IEventHandler { bool OnMove(Vector2 direction); }
public interface ISelectHandler : IEventHandler { void OnSelect(); }
public interface IDeselectHandler : IEventHandler { void OnDeselect(); }
/// <summary>Called every frame on the selected widget, before navigation: input fields read typing here.</summary>
public interface IUpdateSelectedHandler : IEventHandler { void OnUpdateSelected(); }
