/*
 * Looks up live components and objects by type, tag, name or path by walking the object trees of
 * the host's scenes; no index is kept, so a search costs time in proportion to the objects it
 * visits. Each public search hands VisitScenes a callback that goes through one scene's roots and
 * answers true to stop or false to go on. Single-result searches pass their hit out through a
 * captured local, while the collecting ones add to the caller's list. Tag, name and path searches
 * see only objects active in the hierarchy; type searches leave that to includeInactive.
 */
using Engine.Scenes;

namespace Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>The first component of type <typeparamref name="T"/> in any loaded scene, persistent scene first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        VisitScenes(scene =>
        {
            foreach (var root in scene.RootObjects)
            {
                found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return true;
                }
            }
            return false;
        });
        return found;
    }

    /// <summary>
    /// Answers false for each scene so that all are visited; the list is not cleared here.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        VisitScenes(scene =>
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
            return false;
        });
    }

    /// <summary>The first active object with this tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        // Collects every match and keeps the first, so the walk does not stop early and each call
        // allocates a list.
        var results = new List<GameObject>();
        FindAllWithTag(tag, results);
        return results.Count > 0 ? results[0] : null;
    }

    /// <summary>
    /// Matches are added after whatever the list already holds, so a caller reusing a list clears
    /// it first.
    /// </summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        VisitScenes(scene =>
        {
            foreach (var root in scene.RootObjects)
            {
                CollectTagged(root, tag, results);
            }
            return false;
        });
    }

    /// <summary>The first active object with this name, or with this path of names from a root ("Board/Tile 3").</summary>
    public GameObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        GameObject? found = null;
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        VisitScenes(scene =>
        {
            foreach (var root in scene.RootObjects)
            {
                // Without a slash the name may match at any depth; with one, the path must begin
                // at a root. "Board/Tile 3" gives slash 5: the root must be named "Board", and
                // "Tile 3" is looked up below it. A root that fails yields null and the next is
                // tried.
                found = slash < 0 ? FindByName(root, nameOrPath) : FindByPath(root, nameOrPath, slash);
                if (found is not null)
                {
                    return true;
                }
            }
            return false;
        });
        return found;
    }

    private static GameObject? FindByPath(GameObject root, string path, int slash)
    {
        if (!root.ActiveInHierarchy || root.Name != path[..slash])
        {
            return null;
        }
        var target = root.Transform.Find(path[(slash + 1)..])?.GameObject;
        return target is { ActiveInHierarchy: true } ? target : null;
    }

    /// <summary>
    /// Depth-first, a parent before its children, so an earlier sibling's deep descendant wins over
    /// a later sibling.
    /// </summary>
    private static GameObject? FindByName(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.Transform.Children)
        {
            var found = FindByName(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(GameObject node, string tag, List<GameObject> results)
    {
        // An inactive node ends the walk of its whole branch, since nothing below it can be active
        // in the hierarchy.
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.Tag == tag)
        {
            results.Add(node);
        }
        foreach (var child in node.Transform.Children)
        {
            CollectTagged(child.GameObject, tag, results);
        }
    }

    /// <summary>Calls <paramref name="visit"/> for the persistent scene, then each loaded one, until it answers true.</summary>
    private void VisitScenes(Func<Scene, bool> visit)
    {
        if (visit(Scenes.PersistentScene))
        {
            return;
        }
        foreach (var scene in Scenes.LoadedScenes)
        {
            if (visit(scene))
            {
                return;
            }
        }
    }
}
