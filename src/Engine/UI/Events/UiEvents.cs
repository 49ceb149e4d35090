using Engine.Core;

namespace Engine.UI;

/// <summary>Finds and calls the handlers of a UI event: on an object, or on the first object up the hierarchy that has one.</summary>
public static class UiEvents
{
    /// <summary>The first object from <paramref name="start"/> up to the root with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class, IUiEventHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool HasHandler<T>(GameObject go)
        where T : class, IUiEventHandler
    {
        foreach (var c in go.Components)
        {
            if (c is T && IsLive(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on <paramref name="target"/>; a throwing handler is logged.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call)
        where T : class, IUiEventHandler
    {
        if (!target.IsAlive())
        {
            return false;
        }

        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && IsLive(c))
            {
                any = true;
                try
                {
                    call(handler);
                }
                catch (Exception ex)
                {
                    target.World.Log.Exception(ex, $"Exception in {c.GetType().Name} handling a UI event on '{target.Name}'");
                }
            }
        }

        return any;
    }

    /// <summary>Sends the event to the first handler up from <paramref name="start"/>; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call)
        where T : class, IUiEventHandler
    {
        var target = FindHandler<T>(start);
        Execute(target, call);
        return target;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
