using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// Delivers an event to the handler components of one object, or of the nearest object up the parent chain that
/// has any. Only active, enabled components are told; a handler that throws is reported under the host's policy.
/// </summary>
internal sealed class EventDispatcher(EngineHost host)
{
    /// <summary>The object from <paramref name="start"/> upward that first has a live <typeparamref name="THandler"/>.</summary>
    public static GameObject? FindHandler<THandler>(GameObject? start)
        where THandler : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            if (HasHandler<THandler>(node.GameObject))
            {
                return node.GameObject;
            }
        }
        return null;
    }

    /// <summary>Sends to the nearest object with a handler; returns that object, or null when none took it.</summary>
    public GameObject? SendUp<THandler, TData>(GameObject? start, TData data, Action<THandler, TData> call)
        where THandler : class
    {
        var target = FindHandler<THandler>(start);
        if (target is not null)
        {
            Send(target, data, call);
        }
        return target;
    }

    /// <summary>Sends to every live handler on <paramref name="target"/> itself.</summary>
    public void Send<THandler, TData>(GameObject target, TData data, Action<THandler, TData> call)
        where THandler : class
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        // Index loop: a handler may add components to its own object.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    host.ReportCallbackException(exception, $"{typeof(THandler).Name} of {components[i]}");
                }
            }
        }
    }

    private static bool HasHandler<THandler>(GameObject owner)
        where THandler : class
    {
        if (!owner.ActiveInHierarchy)
        {
            return false;
        }
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }
}
