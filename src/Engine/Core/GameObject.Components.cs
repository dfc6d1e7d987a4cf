/*
 * Adds components to an object and finds them by type. Both AddComponent overloads end in Attach,
 * which wakes the component at once on an active object and otherwise leaves that to a later
 * activation. Lookups follow the order of the component list and skip components queued for
 * destruction; the searches through children and ancestors repeat the single-object lookup on each
 * node they visit.
 */
namespace Engine.Core;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException($"{componentType.Name} is not a concrete component type.", nameof(componentType));
        }
        // Types derived from Transform are refused as well, since the object's constructor has
        // already put its transform in the list.
        if (componentType == typeof(Transform) || typeof(Transform).IsAssignableFrom(componentType))
        {
            throw new ArgumentException("An object has exactly one transform.", nameof(componentType));
        }
        return Attach((Component)Activator.CreateInstance(componentType)!);
    }

    /// <summary>
    /// Owner, sequence number and list entry are in place before activation, because Awake and
    /// OnEnable may already look at them. An object merely queued for destruction still accepts
    /// components.
    /// </summary>
    internal Component Attach(Component component)
    {
        ThrowIfDestroyed();
        component.GameObject = this;
        component.Sequence = Host.NextSequence();
        components.Add(component);
        if (ActiveInHierarchy)
        {
            ActivateComponent(component);
        }
        return component;
    }

    /// <summary>Adds a component without waking it: the cloner wakes the whole copy at once.</summary>
    internal void AttachSilently(Component component) => components.Add(component);

    /// <summary>
    /// T need not derive from Component, so an interface works too; the first match in list order
    /// wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.DestroyQueued)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        // Matches are appended and the list is not cleared, which lets the search through children
        // gather a whole subtree in one list.
        ArgumentNullException.ThrowIfNull(results);
        foreach (var component in components)
        {
            if (component is T match && !component.DestroyQueued)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Nothing below an inactive object can be active, so the whole branch is skipped.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>This object first, then each ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // An inactive node is passed over rather than ending the search: an object switched off
        // itself may still have active ancestors.
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var owner = node.GameObject;
            if (!includeInactive && !owner.ActiveInHierarchy)
            {
                continue;
            }
            var found = owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        }
    }
}
