namespace Tidewarden.Engine.UI.Events;

/// <summary>Finds the object that handles a pointer event and calls its live handler components.</summary>
internal static class UiHandlers
{
    /// <summary>The hit object or its nearest parent with a live component implementing the handler.</summary>
    public static GameObject? FindTarget<T>(GameObject from) where T : class
    {
        for (var t = from.transform; t is not null; t = t.parent)
            if (HasLive<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>The object that takes a press: the nearest with a down, up or click handler.</summary>
    public static GameObject? FindPressTarget(GameObject from)
    {
        for (var t = from.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (HasLive<IPointerDownHandler>(go) || HasLive<IPointerUpHandler>(go) || HasLive<IPointerClickHandler>(go))
                return go;
        }

        return null;
    }

    public static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].isActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                Log.Error($"Pointer handler on '{target.name}' failed: {ex}");
            }
        }
    }

    private static bool HasLive<T>(GameObject go) where T : class
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].isActiveAndEnabled) return true;
        return false;
    }
}
