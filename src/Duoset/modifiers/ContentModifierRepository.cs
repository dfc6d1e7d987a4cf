using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset;

/// <summary>
/// Every content modifier of the content, so saved games and menus can find them by id. Each asset loads on its
/// own, so one damaged file costs only its own modifier; it is logged and left out.
/// </summary>
public sealed class ContentModifierRepository : Component
{
    public const string ContentModifierLabel = "ContentModifier";

    private const string LogPrefix = "[Content Modifier Repository] ";

    private readonly List<ContentModifier> modifiers = [];
    private readonly List<(string Key, AssetOperation<ContentModifier> Load)> loads = [];
    private readonly Dictionary<ContentModifier, string> assetKeys = new(ReferenceEqualityComparer.Instance);
    private Routine? loading;

    public int Count => modifiers.Count;

    /// <summary>The key under which a card set's group holds its own content modifier.</summary>
    public static string KeyOf(string cardSetID) => cardSetID + "_ContentModifier";

    /// <summary>Whether every asset found at start has arrived or failed.</summary>
    public bool IsLoaded { get; private set; }

    public ContentModifier ElementAt(int index) => modifiers[index];

    /// <summary>False when a modifier with the same id is already present.</summary>
    public bool Register(ContentModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        if (Contains(modifier))
        {
            return false;
        }
        modifiers.Add(modifier);
        return true;
    }

    public bool Deregister(ContentModifier modifier) => modifiers.Remove(modifier);

    /// <summary>The asset key <paramref name="modifier"/> was loaded from, which a card set's display data names; null for one registered by hand.</summary>
    public string? AssetKeyOf(ContentModifier modifier) => assetKeys.GetValueOrDefault(modifier);

    /// <summary>Whether a modifier with the same id is present.</summary>
    public bool Contains(ContentModifier? modifier) => modifier is not null && Find(modifier.ID) is not null;

    /// <summary>The first modifier with <paramref name="id"/>; null for none.</summary>
    public ContentModifier? Find(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        foreach (var modifier in modifiers)
        {
            if (modifier.ID == id)
            {
                return modifier;
            }
        }
        return null;
    }

    protected override void Awake() => ModifierDocumentReader.Register(Host.Assets.Loaders);

    protected override void OnEnable() => Services.Register(this);

    protected override void Start() => loading = StartRoutine(LoadModifiers());

    protected override void OnDisable()
    {
        Services.Deregister(typeof(ContentModifierRepository), this);
        loading?.Stop();
        foreach (var (_, load) in loads)
        {
            Host.Assets.Release(load);
        }
        loads.Clear();
    }

    private IEnumerator LoadModifiers()
    {
        yield return Host.Assets.Initialize();
        foreach (var location in Host.Assets.FindByLabel(ContentModifierLabel))
        {
            if (location.IsLocal)
            {
                loads.Add((location.Key, Host.Assets.Load<ContentModifier>(location.Key)));
            }
            else
            {
                CustomDebug.Log($"{LogPrefix}Content modifier '{location.Key}' is not on this device; it is left out.", this);
            }
        }
        foreach (var (key, load) in loads)
        {
            yield return load;
            if (load.Status == AssetStatus.Succeeded && load.Result is { } modifier)
            {
                assetKeys[modifier] = key;
                if (!Register(modifier))
                {
                    CustomDebug.LogError($"{LogPrefix}A second content modifier with the id '{modifier.ID}' is left out.", this);
                }
            }
            else
            {
                CustomDebug.LogError($"{LogPrefix}Content modifier loading failed. {load.Error ?? load.ToString()} It is left out.", this);
            }
        }
        IsLoaded = true;
    }
}
