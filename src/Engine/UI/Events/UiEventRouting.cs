namespace Brickfire.Engine.UI;

/// <summary>Delivers an event to the nearest object, from a widget upwards, that has a live handler for it.</summary>
internal static class UiEventRouting
{
    /// <summary>The nearest object on or above <paramref name="start"/> with an enabled handler of kind T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IUiEventHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class, IUiEventHandler
    {
        if (obj.IsDestroyed) return false;
        foreach (var c in obj.Components)
            if (c is T && c is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of kind T on the object; returns whether there was one.</summary>
    public static bool Send<T>(SceneObject? target, Action<T> call) where T : class, IUiEventHandler
    {
        if (target == null) return false;
        var any = false;
        foreach (var c in target!.Components.ToArray())
        {
            if (c is not T handler || c is not Behaviour { IsActiveAndEnabled: true } b) continue;
            any = true;
            try { call(handler); }
            catch (Exception e) { Logging.Log.Exception(e, $"{c.GetType().Name} event handler on '{b.GameObject.Name}'"); }
        }
        return any;
    }

    /// <summary>Sends to the nearest handler on or above start; returns the object that took it.</summary>
    public static SceneObject? Bubble<T>(SceneObject? start, Action<T> call) where T : class, IUiEventHandler
    {
        var target = FindHandler<T>(start);
        Send(target, call);
        return target;
    }
}
