using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Oakhollow;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The content modifiers a free game may be played with: "none" first, then the unlocked modifiers and then the
/// locked ones, each group by name. Only modifiers whose card set the menu knows are offered. The choice is kept
/// per card set; a kept choice that is no longer offered falls back to "none".
/// </summary>
public sealed class ModifierSelection : Component
{
    private const string LogPrefix = "[Modifier Selection] ";

    private readonly List<ModifierSelector> selectors = [];
    private readonly List<ContentModifier> unlockedModifiers = [];
    private readonly List<(ContentModifier Modifier, CardSetUIData CardSet)> lockedModifiers = [];
    private ContentModifier? selectedModifier;

    /// <summary>Scene data: the hidden entry every entry is copied from.</summary>
    public ModifierSelector? Template { get; set; }

    /// <summary>Scene data.</summary>
    public GameObject? TemplateParent { get; set; }

    /// <summary>Scene data: the entry that selects no modifier.</summary>
    public EntryDisplayData NoneEntry { get; set; } = new("", "");

    /// <summary>Scene data: keeps the chosen modifier's id per card set.</summary>
    public CardSetDependentStringSaver? StringSaver { get; set; }

    public IReadOnlyList<ModifierSelector> Selectors => selectors;

    /// <summary>Whether any modifier is listed beside "none", locked or not.</summary>
    public bool OffersModifiers => unlockedModifiers.Count + lockedModifiers.Count > 0;

    /// <summary>Raised with the selected modifier (null for "none") whenever another is selected, and after every display.</summary>
    public event Action<ContentModifier?>? SelectionChanged;

    /// <summary>Setting another modifier keeps its id for the current card set.</summary>
    public ContentModifier? SelectedModifier
    {
        get => selectedModifier;
        set
        {
            if (ReferenceEquals(value, selectedModifier))
            {
                return;
            }
            StringSaver?.Save(value?.ID);
            selectedModifier = value;
            SelectionChanged?.Invoke(value);
        }
    }

    /// <summary>Lists the offered modifiers for <paramref name="cardSetID"/> and selects the one kept for it.</summary>
    public void Display(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        RemoveEntries();
        if (Template is null || TemplateParent is null)
        {
            CustomDebug.LogError($"{LogPrefix}The list has no entry template; no content modifier is offered.", this);
            return;
        }
        Template.GameObject.SetActive(false);
        if (StringSaver is not null)
        {
            StringSaver.CardSetID = cardSetID;
        }
        SortOfferedModifiers();
        AddEntry(entry => entry.DisplayNone(NoneEntry));
        foreach (var modifier in unlockedModifiers)
        {
            AddEntry(entry => entry.DisplayUnlocked(modifier));
        }
        foreach (var (modifier, cardSet) in lockedModifiers)
        {
            AddEntry(entry => entry.DisplayLocked(modifier, cardSet.DisplayNameKey));
        }
        var kept = StringSaver?.GetSavedValue();
        var chosen = selectors.Find(selector => selector.IsUnlocked && selector.DisplayedModifier is { } shown && shown.ID == kept) ?? selectors[0];
        if (kept is not null && chosen.DisplayedModifier is null)
        {
            CustomDebug.Log($"{LogPrefix}The kept modifier '{kept}' is not offered; none is selected.", this);
            StringSaver?.Save(null);
        }
        selectedModifier = chosen.DisplayedModifier;
        chosen.Select();
        SelectionChanged?.Invoke(selectedModifier);
    }

    protected override void Awake() => Template?.GameObject.SetActive(false);

    private void SortOfferedModifiers()
    {
        unlockedModifiers.Clear();
        lockedModifiers.Clear();
        if (!Services.TryGet<ContentModifierRepository>(out var repository))
        {
            return;
        }
        Services.TryGet<SaveFile>(out var saveFile);
        for (var i = 0; i < repository.Count; i++)
        {
            var modifier = repository.ElementAt(i);
            if (repository.AssetKeyOf(modifier) is not { } key || SharedUIData.GetCachedDataForContentModifier(key) is not { } cardSet)
            {
                continue;
            }
            if (saveFile?.IsModifierUnlocked(modifier.ID) == true)
            {
                unlockedModifiers.Add(modifier);
            }
            else
            {
                lockedModifiers.Add((modifier, cardSet));
            }
        }
        // Stable sorts, so equal names keep the repository's order.
        var byName = unlockedModifiers.OrderBy(Name, StringComparer.CurrentCulture).ToList();
        unlockedModifiers.Clear();
        unlockedModifiers.AddRange(byName);
        var lockedByName = lockedModifiers.OrderBy(locked => Name(locked.Modifier), StringComparer.CurrentCulture).ToList();
        lockedModifiers.Clear();
        lockedModifiers.AddRange(lockedByName);
    }

    private static string Name(ContentModifier modifier) => Localization.GetString(modifier.DisplayNameKey) ?? modifier.ID;

    /// <summary>The entry's texts are set while it is still hidden, so it shows them from its first frame.</summary>
    private void AddEntry(Action<ModifierSelector> display)
    {
        var copy = Template!.GameObject.Instantiate(TemplateParent!.Transform);
        copy.Name = "ModifierSelector-" + selectors.Count;
        var selector = copy.GetComponent<ModifierSelector>()!;
        display(selector);
        selector.ModifierSelected += modifier => SelectedModifier = modifier;
        selectors.Add(selector);
        copy.SetActive(true);
    }

    private void RemoveEntries()
    {
        foreach (var selector in selectors)
        {
            selector.GameObject.SetActive(false);
            selector.GameObject.Destroy();
        }
        selectors.Clear();
    }
}
