using System.Collections;
using Engine.Core;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>The first scene's one job: bring in "Persistent" (unless it is there) and "Preload", then leave.</summary>
public sealed class Boot : Component
{
    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var scenes = Host.Scenes;
        if (!scenes.IsLoadedOrLoading(PersistentScene.Name))
        {
            yield return scenes.LoadAsync(PersistentScene.Name);
        }
        yield return scenes.LoadAsync(PreloadScene.Name);
        scenes.UnloadAsync(GameObject.Scene);
    }
}
