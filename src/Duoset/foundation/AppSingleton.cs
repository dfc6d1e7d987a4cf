using Brookmere.Duoset;
using Engine.Core;

namespace Kestrel;

/// <summary>
/// A component of which one instance is current per type. <see cref="SingletonScope.App"/>: the first instance
/// wins and survives scene loads; later ones destroy themselves. <see cref="SingletonScope.Scene"/>: the newest
/// instance wins. A derived Awake calls base.Awake() first and goes on only if <c>Instance == this</c>.
/// </summary>
public abstract class AppSingleton<T> : Component where T : AppSingleton<T>
{
    static AppSingleton() => SingletonInstances.Track(static () => Instance = null);

    /// <summary>The current instance, or null before the first one has come alive.</summary>
    public static T? Instance { get; private set; }

    public abstract SingletonScope Scope { get; }

    protected override void Awake()
    {
        switch (Scope)
        {
            case SingletonScope.App:
                InitAppSingleton();
                break;
            case SingletonScope.Scene:
                InitSceneSingleton();
                break;
            default:
                throw new ArgumentException($"Unhandled {nameof(SingletonScope)} value: {Scope}.");
        }
    }

    private void InitSceneSingleton() => Instance = (T)this;

    private void InitAppSingleton()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = (T)this;
            // On a child object this keeps the whole tree it hangs in: an object cannot outlive its root.
            GameObject.SurviveSceneLoads();
            return;
        }
        var sceneName = Host.Scenes.ActiveScene?.Name ?? GameObject.Scene.Name;
        CustomDebug.Log(
            $"Destroying instance of {typeof(T).Name} in the scene '{sceneName}', because there already was one. Make sure that this is intended.",
            this);
        // Disabled first, so the duplicate never enables, starts or updates in the frame before it goes.
        Enabled = false;
        Destroy();
    }
}
