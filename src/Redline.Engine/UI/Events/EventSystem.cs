using System.Buffers;


namespace Redline.Engine.UI;

/// <summary>
/// Routes pointer and keyboard or gamepad input to widgets, once per frame after the behaviours'
/// Update. Pointers hit the top-most raycast target; arrows, the left stick and the d-pad move the
/// selection between selectables; Enter or A submits; Escape or B raises <see cref="onBack"/>.
/// </summary>
public sealed partial class EventSystem : IEngineSystem
{
    public int order => SystemOrder.UiEvents;

    const float DragThreshold = 6f, RepeatDelay = 0.4f, RepeatInterval = 0.12f, StickDeadZone = 0.5f;

    readonly Dictionary<int, PointerState> pointers = new();
    readonly List<Selectable> selectables = new();
    GameObject? hovered;
    Vector2 heldDirection;
    float nextRepeat;

    sealed class PointerState
    {
        public readonly PointerEventData data = new();
        public GameObject? downTarget, clickTarget, dragTarget;
    }

    public static EventSystem current => EngineRuntime.Current.GetSystem<EventSystem>();

    public GameObject? currentSelectedGameObject { get; private set; }
    /// <summary>The back action: Escape or the gamepad's B. Screens bind it to their own back button.</summary>
    public UiEvent onBack { get; } = new();
    /// <summary>True in the frame the back action was triggered.</summary>
    public bool backPressed { get; private set; }
    public bool sendNavigationEvents = true;
    public bool showFocus = true;
    public Color focusColor = new(1f, 0.78f, 0.1f, 1f);
    public float focusWidth = 3, focusMargin = 3;

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s)
    {
        selectables.Remove(s);
        if (currentSelectedGameObject == s.gameObject) SetSelectedGameObject(null);
    }

    public void SetSelectedGameObject(GameObject? target)
    {
        if (target == currentSelectedGameObject) return;
        var previous = currentSelectedGameObject;
        currentSelectedGameObject = target;
        if (previous) Send<IDeselectHandler>(previous!, h => h.OnDeselect());
        if (target) Send<ISelectHandler>(target!, h => h.OnSelect());
    }

    public bool IsPointerOverGameObject()
    {
        if (hovered != null) return true;
        foreach (var pointer in pointers.Values)
            if (pointer.downTarget != null) return true;
        return false;
    }

    void IEngineSystem.Update()
    {
        backPressed = false;
        if (currentSelectedGameObject != null && !currentSelectedGameObject)
            currentSelectedGameObject = null;
        // With nothing on screen there is nothing to point at, and a layout is only ever seen.
        if (!Platform.Application.isBatchMode)
        {
            var ui = UiSystem.instance;
            ui.Layout(Screen.width, Screen.height);
            ProcessHover(ui);
            ProcessPointers(ui);
        }
        // Keys an editing field took this frame (its Enter, Escape, Tab) must not also navigate or submit.
        bool captured = selectedCapturesKeys;
        if (currentSelectedGameObject is { } selected && selected.activeInHierarchy)
            Send<IUpdateSelectedHandler>(selected, h => h.OnUpdateSelected());
        if (sendNavigationEvents) ProcessNavigation(captured);
    }

    void ProcessHover(UiSystem ui)
    {
        var position = (Vector2)Input.mousePosition;
        var now = ui.Raycast(position);
        if (now == hovered) return;
        var data = new PointerEventData { position = position, pointerEnter = now };
        if (hovered) SendUp<IPointerExitHandler, PointerEventData>(hovered!, data, static (h, d) => h.OnPointerExit(d));
        hovered = now;
        if (now != null) SendUp<IPointerEnterHandler, PointerEventData>(now, data, static (h, d) => h.OnPointerEnter(d));
    }

    void ProcessPointers(UiSystem ui)
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!pointers.TryGetValue(touch.fingerId, out var state)) pointers[touch.fingerId] = state = new PointerState();
            var data = state.data;
            data.pointerId = touch.fingerId;
            data.delta = touch.position - data.position;
            data.position = touch.position;
            switch (touch.phase)
            {
                case TouchPhase.Began: Press(ui, state); break;
                case TouchPhase.Moved or TouchPhase.Stationary: Move(state); break;
                default: Release(ui, state); pointers.Remove(touch.fingerId); break;
            }
        }
    }

    void Press(UiSystem ui, PointerState state)
    {
        var data = state.data;
        data.pressPosition = data.position;
        data.delta = Vector2.zero;
        data.dragging = false;
        var target = ui.TryHit(data.position, out var hit) ? hit.graphic.gameObject : null;
        data.pointerEnter = target;
        if (target == null || !hit.interactable)
        {
            state.downTarget = state.clickTarget = state.dragTarget = null;
            if (target == null) SetSelectedGameObject(null);
            return;
        }
        state.downTarget = SendUp<IPointerDownHandler, PointerEventData>(target, data, static (h, d) => h.OnPointerDown(d));
        state.clickTarget = FindUp<IPointerClickHandler>(target);
        state.dragTarget = FindUp<IDragHandler>(target);
        data.pointerPress = state.clickTarget ?? state.downTarget;
        var selectable = target.GetComponentInParent<Selectable>();
        SetSelectedGameObject(selectable != null && selectable.IsInteractable() ? selectable.gameObject : null);
    }

    void Move(PointerState state)
    {
        var data = state.data;
        if (state.dragTarget == null) return;
        if (!data.dragging && (data.position - data.pressPosition).magnitude >= DragThreshold)
        {
            data.dragging = true;
            Send<IBeginDragHandler, PointerEventData>(state.dragTarget, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.dragging && data.delta != Vector2.zero) Send<IDragHandler, PointerEventData>(state.dragTarget, data, static (h, d) => h.OnDrag(d));
    }

    void Release(UiSystem ui, PointerState state)
    {
        var data = state.data;
        if (state.downTarget != null) Send<IPointerUpHandler, PointerEventData>(state.downTarget, data, static (h, d) => h.OnPointerUp(d));
        var over = ui.Raycast(data.position);
        if (state.clickTarget != null && over != null && FindUp<IPointerClickHandler>(over) == state.clickTarget)
            Send<IPointerClickHandler, PointerEventData>(state.clickTarget, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging && state.dragTarget != null) Send<IEndDragHandler, PointerEventData>(state.dragTarget, data, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
        state.downTarget = state.clickTarget = state.dragTarget = null;
    }

    /// <summary>Calls every handler of the type on one object's enabled behaviours.</summary>
    internal static bool Send<T>(GameObject target, Action<T> call) where T : class, IEventHandler =>
        Send<T, Action<T>>(target, call, static (handler, call) => call(handler));

    /// <summary>
    /// As <see cref="Send{T}(GameObject, Action{T})"/>, handing the event's data to a static callback: a
    /// lambda capturing it would allocate its closure on every call, and hover is checked every frame.
    /// </summary>
    internal static bool Send<T, TData>(GameObject target, TData data, Action<T, TData> call) where T : class, IEventHandler
    {
        // Handlers may add or remove components, or send events of their own: call the ones there were
        // at the start, from a pooled copy (the selected widget gets an event every frame).
        var components = target.components;
        int count = 0;
        var handlers = ArrayPool<Component>.Shared.Rent(components.Count);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && !components[i].isDestroyed) handlers[count++] = components[i];
        bool any = false;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (handlers[i] is Behaviour { isActiveAndEnabled: false }) continue;
                any = true;
                try { call((T)(object)handlers[i], data); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally
        {
            Array.Clear(handlers, 0, count);
            ArrayPool<Component>.Shared.Return(handlers);
        }
        return any;
    }

    /// <summary>Sends to the nearest object from <paramref name="target"/> upwards that handles the event; returns it.</summary>
    internal static GameObject? SendUp<T, TData>(GameObject target, TData data, Action<T, TData> call) where T : class, IEventHandler
    {
        var handlerObject = FindUp<T>(target);
        if (handlerObject != null) Send(handlerObject, data, call);
        return handlerObject;
    }

    internal static GameObject? FindUp<T>(GameObject target) where T : class, IEventHandler
    {
        for (var t = target.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && !components[i].isDestroyed && (components[i] is not Behaviour b || b.isActiveAndEnabled)) return t.gameObject;
        }
        return null;
    }
}
