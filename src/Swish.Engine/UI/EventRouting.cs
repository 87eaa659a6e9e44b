namespace Swish.Engine.UI;

/// <summary>Finds which object handles a UI event and calls its handlers, reporting what they throw.</summary>
internal static class EventRouting
{
    /// <summary>The object itself or its nearest ancestor that has an active handler of T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every active handler of T on the object (not its parents); false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!IsActiveHandler<T>(component)) continue;
            handled = true;
            try { call((component as T)!, data); }
            catch (Exception e) { target.World.ReportException(component, e); }
        }
        return handled;
    }

    static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        if (!gameObject.ActiveInHierarchy) return false;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (IsActiveHandler<T>(components[i])) return true;
        return false;
    }

    static bool IsActiveHandler<T>(Component component) where T : class => component is T && !component.IsDestroyed
        && component is not Behaviour { IsActiveAndEnabled: false }
        && (component is not PointerEventTrigger trigger || trigger.Listens<T>());
}
