using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One entry of the content modifier list: no modifier, an unlocked one to pick, or a locked one shown faded with
/// a padlock and what unlocks it. Switching its toggle on raises <see cref="ModifierSelected"/> with its modifier.
/// </summary>
public sealed class ModifierSelector : Component
{
    /// <summary>Faded enough to look locked, not so far that what unlocks it stops being readable.</summary>
    public const float DefaultInactiveAlpha = 0.75f;

    private bool listening;
    private bool? shownOn;

    /// <summary>Raised with the entry's modifier (null for the "none" entry) when its toggle turns on.</summary>
    public event Action<ContentModifier?>? ModifierSelected;

    /// <summary>Scene data.</summary>
    public Toggle? Toggle { get; set; }

    /// <summary>Scene data.</summary>
    public LocalizedLabelText? NameDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public LocalizedLabelText? DescriptionDisplay { get; set; }

    /// <summary>Scene data: fades the whole entry while it is locked.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>Scene data: a padlock, shown on a locked entry only.</summary>
    public GameObject? LockIcon { get; set; }

    /// <summary>Scene data: a format with the card set's name as its one item.</summary>
    public string LockedDescriptionKey { get; set; } = "";

    public float InactiveAlpha { get; set; } = DefaultInactiveAlpha;

    /// <summary>The name and description turn this colour on the chosen entry's fill.</summary>
    public Color OnTextColor { get; set; } = Color.White;

    public Color OffTextColor { get; set; } = Color.Black;

    public ContentModifier? DisplayedModifier { get; private set; }

    public bool IsUnlocked { get; private set; }

    public bool IsOn => Toggle?.IsOn ?? false;

    public void DisplayNone(EntryDisplayData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Show(null, data.NameKey, data.DescriptionKey, [], unlocked: true);
    }

    public void DisplayUnlocked(ContentModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        Show(modifier, modifier.DisplayNameKey, modifier.DescriptionKey, [], unlocked: true);
    }

    public void DisplayLocked(ContentModifier modifier, string cardSetDisplayNameKey)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        Show(modifier, modifier.DisplayNameKey, LockedDescriptionKey, [Localization.GetString(cardSetDisplayNameKey) ?? cardSetDisplayNameKey], unlocked: false);
    }

    /// <summary>Switches the entry on without raising <see cref="ModifierSelected"/>.</summary>
    public void Select() => Toggle?.SetIsOnWithoutNotify(true);

    /// <summary>The group switches the others off without a word, so the colour follows the state itself.</summary>
    protected override void LateUpdate()
    {
        if (shownOn == IsOn)
        {
            return;
        }
        shownOn = IsOn;
        foreach (var caption in (ReadOnlySpan<LocalizedLabelText?>)[NameDisplay, DescriptionDisplay])
        {
            if (caption?.Target is { } label)
            {
                label.Color = IsOn ? OnTextColor : OffTextColor;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            Toggle?.OnValueChanged.RemoveListener(OnToggleChanged);
        }
    }

    private void Show(ContentModifier? modifier, string nameKey, string descriptionKey, string[] descriptionArgs, bool unlocked)
    {
        DisplayedModifier = modifier;
        IsUnlocked = unlocked;
        Bind(NameDisplay, nameKey, []);
        Bind(DescriptionDisplay, descriptionKey, descriptionArgs);
        if (Group is not null)
        {
            Group.Alpha = unlocked ? 1f : InactiveAlpha;
        }
        LockIcon?.SetActive(!unlocked);
        if (Toggle is not null)
        {
            Toggle.Interactable = unlocked;
            if (!listening)
            {
                Toggle.OnValueChanged.AddListener(OnToggleChanged);
                listening = true;
            }
        }
    }

    private static void Bind(LocalizedLabelText? text, string key, string[] args)
    {
        if (text is null)
        {
            return;
        }
        text.Key = key;
        text.FormatArgs = args;
        text.Refresh();
    }

    private void OnToggleChanged(bool on)
    {
        if (on)
        {
            ModifierSelected?.Invoke(DisplayedModifier);
        }
    }
}
