using System.Collections;
using Brookmere.Duoset;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// A picture or sound that exists once per language: the current language's variant is loaded when enabled and
/// after every language change. When a language has none, the previous one stays.
/// </summary>
public abstract class LocalizedAsset<T> : Component
    where T : class
{
    private const string LogPrefix = "[Localization] ";

    private readonly Action refresh;
    private AssetOperation<IReadOnlyList<T>>? load;
    private Routine? running;

    protected LocalizedAsset() => refresh = Refresh;

    /// <summary>The asset's address, shared by all its language variants.</summary>
    public abstract string Address { get; }

    public void Refresh()
    {
        running?.Stop();
        ReleaseLoad();
        if (Address.Length == 0)
        {
            CustomDebug.LogWarning($"{LogPrefix}A localized asset on {GameObject.Name} names no address.");
            return;
        }
        load = Localization.LoadAsset<T>(Host.Assets, Address);
        running = StartRoutine(Deliver(load));
    }

    /// <summary>Hands the loaded variant on.</summary>
    protected abstract void OnComplete(T result);

    protected override void OnEnable()
    {
        Localization.LanguageChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        Localization.LanguageChanged -= refresh;
        ReleaseLoad();
    }

    private IEnumerator Deliver(AssetOperation<IReadOnlyList<T>> operation)
    {
        yield return operation;
        if (operation.Status != AssetStatus.Succeeded || operation.Result is not { } found)
        {
            CustomDebug.LogWarning($"{LogPrefix}The localized asset {Address} did not load: {operation}");
            yield break;
        }
        var label = Localization.LocaleLabel;
        if (found.Count > 1)
        {
            CustomDebug.LogError($"{LogPrefix}Inconclusive assets loaded for address: {Address} and label: {label}");
        }
        if (found.Count > 0)
        {
            OnComplete(found[0]);
        }
    }

    private void ReleaseLoad()
    {
        if (load is { IsValid: true })
        {
            Host.Assets.Release(load);
        }
        load = null;
    }
}
