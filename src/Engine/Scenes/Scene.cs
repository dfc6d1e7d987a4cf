using Engine.Core;

namespace Engine.Scenes;

/// <summary>A named set of root objects, loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(EngineHost host, string name)
    {
        Host = host;
        Name = name;
    }

    public EngineHost Host { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Creates an active root object in this scene.</summary>
    public GameObject CreateObject(string name) => CreateObject(name, null);

    /// <summary>Creates an active root object whose transform is <paramref name="transform"/> (a layout rectangle, say).</summary>
    internal GameObject CreateObject(string name, Transform? transform)
    {
        ArgumentNullException.ThrowIfNull(name);
        var created = new GameObject(Host, this, name, transform);
        roots.Add(created);
        created.RefreshActiveInHierarchy();
        return created;
    }

    internal void AddRoot(GameObject root)
    {
        if (!roots.Contains(root))
        {
            roots.Add(root);
        }
    }

    internal void RemoveRoot(GameObject root) => roots.Remove(root);

    internal int RootIndexOf(GameObject root) => roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    /// <summary>Runs OnDisable and OnDestroy for every object of the scene, now.</summary>
    internal void DestroyAllNow()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count)
            {
                roots[i].DestroyNow();
            }
        }
        roots.Clear();
    }

    public override string ToString() => Name;
}
