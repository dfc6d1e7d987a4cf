using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a <see cref="Core.Transform"/> and components.
/// Created through <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or <see cref="Instantiate"/>.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(EngineHost host, Scene scene, string name, Transform? transform = null)
    {
        Host = host;
        Scene = scene;
        Name = name;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        Transform.Sequence = host.NextSequence();
        Transform.Awoken = true;
        Transform.InEffect = true;
        components.Add(Transform);
    }

    public EngineHost Host { get; }

    /// <summary>The scene this object belongs to; children always share their root's scene.</summary>
    public Scene Scene { get; internal set; }

    public string Name { get; set; }

    /// <summary>A free label used by <see cref="EngineHost.FindWithTag"/>; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active and the object is alive in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the end of the frame it was destroyed in has passed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy"/> until it takes effect.</summary>
    public bool IsDestroyQueued { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        activeSelf = active;
        RefreshActiveInHierarchy();
        Transform.Parent?.OnChildrenChanged();
    }

    internal void SetActiveSelfSilently(bool active) => activeSelf = active;

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => Host.Destruction.Enqueue(this, delaySeconds);

    /// <summary>Creates an active child object at the parent's origin.</summary>
    public GameObject CreateChild(string name) => CreateChild(name, null);

    /// <summary>Creates an active child whose transform is <paramref name="transform"/> (a layout rectangle, say).</summary>
    internal GameObject CreateChild(string name, Transform? transform)
    {
        var child = new GameObject(Host, Scene, name, transform);
        child.Transform.SetParentRaw(Transform);
        child.RefreshActiveInHierarchy();
        return child;
    }

    /// <summary>Moves this root object into the host's persistent scene, which no scene load unloads.</summary>
    public void SurviveSceneLoads()
    {
        var root = Transform.Root.GameObject;
        if (root.Scene == Host.Scenes.PersistentScene)
        {
            return;
        }
        Host.Scenes.MoveToScene(root, Host.Scenes.PersistentScene);
    }

    /// <summary>
    /// Deep-copies this object, its children and their components under <paramref name="parent"/>
    /// (or as a root of this object's scene). References inside the copied tree point at the copies.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null) => ObjectCloner.Clone(this, parent, parent?.GameObject.Scene ?? Scene);

    /// <summary>Deep-copies this object into the root of <paramref name="scene"/>.</summary>
    public GameObject Instantiate(Scene scene) => ObjectCloner.Clone(this, null, scene);

    public override string ToString() => Name;
}
