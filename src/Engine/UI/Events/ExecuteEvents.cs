namespace VemkaRobots.Engine;

/// <summary>
/// Sends UI events to objects: to every handler of the interface on one object (<see cref="Execute{T}"/>), or to the
/// first object from a start object up through its parents that handles it (<see cref="ExecuteHierarchy{T}"/>).
/// Game code uses these to press buttons as a pointer would. A handler that fails is logged; the others still run.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static T ValidateEventData<T>(BaseEventData data) where T : class
        => data as T ?? throw new ArgumentException($"Event data of type {data?.GetType().Name ?? "null"} given where {typeof(T).Name} is needed");

    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = (h, d) => h.OnPointerEnter(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = (h, d) => h.OnPointerExit(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = (h, d) => h.OnPointerDown(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = (h, d) => h.OnPointerUp(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = (h, d) => h.OnPointerClick(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = (h, d) => h.OnBeginDrag(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IDragHandler> dragHandler = (h, d) => h.OnDrag(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IEndDragHandler> endDragHandler = (h, d) => h.OnEndDrag(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IDropHandler> dropHandler = (h, d) => h.OnDrop(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IScrollHandler> scrollHandler = (h, d) => h.OnScroll(ValidateEventData<PointerEventData>(d));
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = (h, d) => h.OnUpdateSelected(d);
    public static readonly EventFunction<ISelectHandler> selectHandler = (h, d) => h.OnSelect(d);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = (h, d) => h.OnDeselect(d);
    public static readonly EventFunction<IMoveHandler> moveHandler = (h, d) => h.OnMove(ValidateEventData<AxisEventData>(d));
    public static readonly EventFunction<ISubmitHandler> submitHandler = (h, d) => h.OnSubmit(d);
    public static readonly EventFunction<ICancelHandler> cancelHandler = (h, d) => h.OnCancel(d);

    static bool ShouldSendTo<T>(Component c) where T : class
        => c is T && !c.isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    static List<T> Handlers<T>(GameObject target) where T : class
    {
        // The one copy handlers need (they may add or remove components); the gathering itself runs no code.
        var list = new List<T>();
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
            if (ShouldSendTo<T>(components[i])) list.Add((components[i] as T)!);
        return list;
    }

    /// <summary>Sends the event to every handler on the object; true when there was at least one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive()) return false;
        var handlers = Handlers<T>(target!);
        foreach (var h in handlers)
        {
            // A handler may destroy the object or switch another handler off; those no longer hear it.
            if (h is Component c && !ShouldSendTo<T>(c)) continue;
            try { functor(h, eventData); }
            catch (Exception e) { Log.Exception(e, h as EngineObject); }
        }
        return handlers.Count > 0;
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> up that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction) where T : class, IEventSystemHandler
    {
        for (var t = root.IsAlive() ? root!.transform : null; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (Execute(go, eventData, callbackFunction)) return go;
        }
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (!go.IsAlive()) return false;
        var components = go!.components;
        for (int i = 0; i < components.Count; i++)
            if (ShouldSendTo<T>(components[i])) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="root"/> up that would handle the event, or none.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        for (var t = root.IsAlive() ? root!.transform : null; t != null; t = t.parent)
            if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
        return null;
    }
}
