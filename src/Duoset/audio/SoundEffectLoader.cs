using System.Collections;
using Brookmere.Duoset;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Oakhollow.Audio.Sound;

/// <summary>
/// Loads the clips of a scene's sound effects from the asset groups when the scene starts. A clip that cannot be
/// loaded is logged once and its effect stays silent; the game goes on without it.
/// </summary>
public sealed class SoundEffectLoader : Component
{
    private readonly List<(SoundEffect Effect, string Key)> requests = [];
    private readonly List<AssetOperation<AudioClip>> loads = [];

    public bool IsDone { get; private set; }

    /// <summary>Scene data: loads the clip under <paramref name="key"/> into <paramref name="effect"/>.</summary>
    public SoundEffect Add(SoundEffect effect, string key)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentException.ThrowIfNullOrEmpty(key);
        requests.Add((effect, key));
        return effect;
    }

    protected override void Start() => StartRoutine(LoadAll());

    protected override void OnDestroy()
    {
        foreach (var load in loads)
        {
            if (load.IsValid)
            {
                Host.Assets.Release(load);
            }
        }
        loads.Clear();
    }

    private IEnumerator LoadAll()
    {
        yield return Host.Assets.Initialize();
        foreach (var (effect, key) in requests)
        {
            var load = Host.Assets.Load<AudioClip>(key);
            loads.Add(load);
            yield return load;
            if (load.Status == AssetStatus.Succeeded && load.Result is { } clip)
            {
                effect.Initialize([clip]);
            }
            else
            {
                CustomDebug.LogWarning($"[SFX] The sound '{key}' could not be loaded; '{effect}' stays silent ({load.Error}).", this);
            }
        }
        IsDone = true;
    }
}
