using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset;

/// <summary>
/// Loads the metadata file from the first of its sources that delivers metadata, publishes the ids of its card
/// sets and answers questions about single card sets. It registers itself after every load, also a failed one,
/// so the menus open with what there is.
/// </summary>
public sealed class MetadataLoader : Component
{
    public const string LogPrefix = "[Meta Data Loader] ";

    private readonly List<string> allCardSets = [];
    private Routine? ownLoad;

    public MetadataLoader() => AllCardSets = allCardSets.AsReadOnly();

    /// <summary>Invoked at the end of every load with <see cref="AllCardSets"/>.</summary>
    public event Action<IReadOnlyList<string>>? AvailableSetsLoaded;

    /// <summary>Scene data: where the file may come from, in priority order (see <see cref="MetadataSources"/>).</summary>
    public IReadOnlyList<TextFileSource?> Sources { get; set; } = [];

    /// <summary>Scene data: load when the component starts. Off by default: the card set data repository drives the loads.</summary>
    public bool LoadInStart { get; set; }

    /// <summary>The ids of every entry of the loaded metadata in file order, withdrawn ones too; empty before the first load and after a failed one.</summary>
    public IReadOnlyList<string> AllCardSets { get; }

    /// <summary>The parsed metadata; null before the first successful load, and kept when a later load fails.</summary>
    public MetadataRepository? Repository { get; private set; }

    /// <summary>A routine body: tries the sources in order and ends once metadata is chosen or none delivered any.</summary>
    public IEnumerator Load()
    {
        allCardSets.Clear();
        var loaded = false;
        foreach (var source in Sources)
        {
            if (source is null)
            {
                continue;
            }
            yield return source.Load();
            if (source.Success && TryUse(source))
            {
                loaded = true;
                break;
            }
        }
        if (!loaded)
        {
            CustomDebug.LogError($"{LogPrefix}[FATAL] Failed to load metadata json. None of the sources (including fallbacks) provided a valid json text.");
        }
        AvailableSetsLoaded?.Invoke(AllCardSets);
        Services.Register(this);
    }

    /// <summary>Starts <see cref="Load"/> in the background, stopping one that this method started before.</summary>
    public Routine Reload()
    {
        ownLoad?.Stop();
        ownLoad = StartRoutine(Load());
        return ownLoad;
    }

    /// <summary>The release date of the card set; <see cref="DateTime.MinValue"/> when it has none or is not in the metadata.</summary>
    public DateTime ReleaseDate(string cardSetID) => Repository?.Find(cardSetID)?.ReleaseStartDate ?? DateTime.MinValue;

    /// <summary>Whether the card set may be shown now; false when it is not in the metadata.</summary>
    public bool IsAvailable(string cardSetID) => Repository?.Find(cardSetID)?.CheckAvailability(Host.Platform.Device.Clock.UtcNow) ?? false;

    /// <summary>Whether the loaded metadata lists the card set.</summary>
    public bool HasCardSet(string cardSetID) => allCardSets.Contains(cardSetID);

    protected override void Start()
    {
        if (LoadInStart)
        {
            Reload();
        }
    }

    protected override void OnDestroy() => Services.Deregister(typeof(MetadataLoader), this);

    private bool TryUse(TextFileSource source)
    {
        var problems = new List<string>();
        var repository = MetadataReader.ReadUsable(source.Text, problems);
        foreach (var problem in problems)
        {
            CustomDebug.LogError($"{LogPrefix}{source.GetType().Name}: {problem}");
        }
        if (repository is null)
        {
            return false;
        }
        Repository = repository;
        foreach (var cardSet in repository.CardSets)
        {
            allCardSets.Add(cardSet.ID);
        }
        return true;
    }
}
