namespace Gobblemark.Engine;

/// <summary>
/// Delivery of pointer events: an event goes to the first object, from the hit object up through its
/// parents, that has an enabled handler for it, and to every such handler there.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>The object that would take an event of this kind when the pointer hits <paramref name="start"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the object; false when there was none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!EngineObject.Alive(target)) return false;
        // The handlers found before the first is called: one may add or remove components of the object.
        var handlers = RentList();
        try
        {
            var comps = target.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && !comps[i].IsDestroyed) handlers.Add(comps[i]);
            bool any = false;
            foreach (var component in handlers)
            {
                var handler = (T)(object)component;
                if (!IsLive(handler)) continue;
                any = true;
                try { call(handler, data); }
                catch (Exception e) { Log.Exception(e); }
            }
            return any;
        }
        finally { ReturnList(handlers); }
    }

    // Lists for those handlers, kept between events (every press and release sends some) and one per
    // nesting level, since a handler may send an event of its own. Per thread: tests run games side by side.
    [ThreadStatic] static Stack<List<Component>>? _spareLists;

    static List<Component> RentList() => (_spareLists ??= new Stack<List<Component>>()).TryPop(out var list) ? list : new List<Component>();

    static void ReturnList(List<Component> list)
    {
        list.Clear();
        _spareLists!.Push(list);
    }

    /// <summary>Sends the event up from <paramref name="start"/> to the first object that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    static bool IsLive(object handler) => handler switch
    {
        Behaviour b => !b.IsDestroyed && b.isActiveAndEnabled,
        Component c => !c.IsDestroyed && c.gameObject.activeInHierarchy,
        _ => false,
    };
}
