/*
 * Queues scene loads and unloads and carries them out in Advance, so a request never builds or
 * destroys objects inside the caller's own call. Each request is stamped with its frame and
 * returns an AsyncOperation; Advance picks those stamped earlier and hands them to FinishLoad or
 * FinishUnload. These update the loaded list and the active scene, raise the matching event and
 * complete the operation last. Builders must be registered before a load is requested.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name with a builder; loaded and unloaded additively as operations that finish
/// on a later frame (at the end of the frame after the request). The persistent scene holds objects that
/// survive scene loads; it is always loaded and never listed.
/// </summary>
public sealed class SceneManager
{
    private const string PersistentSceneName = "SurvivesSceneLoads";

    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<PendingSceneOperation> pending = [];
    private readonly List<PendingSceneOperation> ready = [];

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        PersistentScene = new Scene(host, PersistentSceneName) { IsLoaded = true };
    }

    /// <summary>Raised after a scene has been built and marked loaded.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised after a scene's objects have been destroyed and it has left the list.</summary>
    public event Action<Scene>? Unloaded;

    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene new objects are meant for when no other is named: the first loaded, unless set.</summary>
    public Scene? ActiveScene { get; private set; }

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        // Registering a name again replaces its builder, also for a load already queued, since the
        // builder is looked up only when the load finishes.
        builders[name] = builder;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>
    /// A name can be loaded more than once; the scene loaded earliest wins. The persistent scene is
    /// not in the list, so it is not found here.
    /// </summary>
    public Scene? GetLoaded(string name)
    {
        foreach (var scene in loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return null;
    }

    /// <summary>
    /// A scene queued for unloading still counts as loaded until its unload finishes.
    /// </summary>
    public bool IsLoadedOrLoading(string name)
    {
        if (GetLoaded(name) is not null)
        {
            return true;
        }
        foreach (var operation in pending)
        {
            if (operation.IsLoad && operation.SceneName == name)
            {
                return true;
            }
        }
        return false;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene))
        {
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        }
        ActiveScene = scene;
    }

    public AsyncOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        }
        if (mode == LoadSceneMode.Single)
        {
            // Queued ahead of the load below, so Advance destroys the old scenes before it builds
            // the new one. UnloadAsync changes only the pending list, which leaves this loop's
            // list untouched.
            foreach (var scene in loaded)
            {
                UnloadAsync(scene);
            }
        }
        var operation = new AsyncOperation();
        pending.Add(new PendingSceneOperation(name, null, operation, host.Time.FrameCount));
        return operation;
    }

    public AsyncOperation UnloadAsync(string name)
    {
        var scene = GetLoaded(name) ?? throw new ArgumentException($"Scene '{name}' is not loaded.", nameof(name));
        return UnloadAsync(scene);
    }

    public AsyncOperation UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == PersistentScene)
        {
            throw new ArgumentException("The persistent scene cannot be unloaded.", nameof(scene));
        }
        // A second request for the same scene shares the first one's operation, so the scene is
        // not destroyed twice.
        foreach (var operation in pending)
        {
            if (operation.Scene == scene)
            {
                return operation.Operation;
            }
        }
        var unload = new AsyncOperation();
        pending.Add(new PendingSceneOperation(scene.Name, scene, unload, host.Time.FrameCount));
        return unload;
    }

    internal void MoveToScene(GameObject root, Scene target)
    {
        // The old scene is read from the root before the target is set, so the right list loses
        // it.
        root.Scene.RemoveRoot(root);
        root.Transform.SetSceneRecursive(target);
        target.AddRoot(root);
    }

    /// <summary>Called at the end of each frame: finishes what was asked for on an earlier frame, in request order.</summary>
    internal void Advance()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var frame = host.Time.FrameCount;
        ready.Clear();
        foreach (var operation in pending)
        {
            // A request made in frame 10 shows progress 0.5 at the end of frame 10 and finishes at
            // the end of frame 11. One made by a callback while frame 11 is finishing waits for
            // frame 12.
            if (operation.RequestedOnFrame < frame)
            {
                ready.Add(operation);
            }
            else
            {
                operation.Operation.Progress = 0.5f;
            }
        }
        // Walks the separate ready list because builders, events and completion callbacks may
        // queue new requests, which would break a walk over pending.
        foreach (var operation in ready)
        {
            // Records compare by value, but each holds its own AsyncOperation, so only this
            // request matches.
            pending.Remove(operation);
            if (operation.IsLoad)
            {
                FinishLoad(operation);
            }
            else
            {
                FinishUnload(operation);
            }
        }
    }

    private void FinishLoad(PendingSceneOperation operation)
    {
        var scene = new Scene(host, operation.SceneName);
        // Listed, made active if nothing else is, and marked loaded before the builder runs, so
        // the builder can already find the scene through this manager.
        loaded.Add(scene);
        ActiveScene ??= scene;
        scene.IsLoaded = true;
        builders[operation.SceneName](scene);
        Loaded?.Invoke(scene);
        operation.Operation.Complete();
    }

    private void FinishUnload(PendingSceneOperation operation)
    {
        var scene = operation.Scene!;
        // Destroyed while still listed and marked loaded, so OnDestroy code can still look the
        // scene up; Unloaded listeners no longer find it in the list.
        scene.DestroyAllNow();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            // Falls back to the earliest loaded scene that remains, or to null when none does.
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        }
        Unloaded?.Invoke(scene);
        operation.Operation.Complete();
    }

    private sealed record PendingSceneOperation(string SceneName, Scene? Scene, AsyncOperation Operation, long RequestedOnFrame)
    {
        /// <summary>
        /// A load has no scene yet, as FinishLoad creates it; an unload names the exact scene to
        /// destroy.
        /// </summary>
        public bool IsLoad => Scene is null;
    }
}
