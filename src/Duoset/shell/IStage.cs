using System.Collections;
using Engine.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Something the scene loader can load: a routine that ends once all its scenes are in.</summary>
public interface IStage
{
    IEnumerator LoadAsync(SceneManager scenes);
}
