using Engine.Core;
using Engine.Platform;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Keeps one value per card set in the preference store, under the authored prefix followed by the card set's id.
/// Values reach the disk with the store's next write.
/// </summary>
public abstract class CardSetDependentSaver<T> : Component
{
    /// <summary>Set in the scene data.</summary>
    public string SaveKeyPrefix { get; set; } = "";

    /// <summary>The card set shown by the screen this saver belongs to; the screen sets it as it shows one.</summary>
    public string? CardSetID { get; set; }

    public string SaveKey => SaveKeyPrefix + (CardSetID ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' has no card set yet."));

    protected PreferenceStore Preferences => Host.Platform.Preferences;

    public abstract void Save(T value);

    public abstract T GetSavedValue();
}
