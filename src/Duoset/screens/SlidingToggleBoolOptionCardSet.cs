using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// An on/off option remembered per card set, shown by the sliding toggle on the same object. The value is kept
/// in the preference store as 1 or 0 under <see cref="SaveKeyPrefix"/> + the card set's id.
/// </summary>
public sealed class SlidingToggleBoolOptionCardSet : Component
{
    private SlidingToggle? slidingToggle;
    private bool listening;

    /// <summary>Scene data.</summary>
    public string SaveKeyPrefix { get; set; } = "";

    /// <summary>Scene data: the value while none is stored.</summary>
    public bool DefaultValue { get; set; }

    public string CardSetID { get; private set; } = "";

    /// <summary>Shows the stored value of <paramref name="cardSetID"/> and follows the toggle from then on.</summary>
    public void Initialize(string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        CardSetID = cardSetID;
        var toggle = Toggle();
        var value = GetSavedValue();
        toggle.SetValueWithoutNotify(value);
        SetSavedValue(value);
        // A panel initialises its options at every opening; the listener must be added once.
        if (!listening)
        {
            toggle.ValueChanged.AddListener(SetSavedValue);
            listening = true;
        }
    }

    public bool GetValue() => GetSavedValue();

    protected override void OnDestroy()
    {
        if (listening && slidingToggle is not null)
        {
            slidingToggle.ValueChanged.RemoveListener(SetSavedValue);
        }
    }

    private string Key => SaveKeyPrefix + CardSetID;

    private bool GetSavedValue() => Host.Platform.Preferences.GetInt(Key, DefaultValue ? 1 : 0) == 1;

    private void SetSavedValue(bool value)
    {
        Host.Platform.Preferences.SetInt(Key, value ? 1 : 0);
        Host.Platform.Preferences.Save();
    }

    private SlidingToggle Toggle() =>
        slidingToggle ??= GetComponent<SlidingToggle>()
            ?? throw new InvalidOperationException($"The option '{GameObject.Name}' has no {nameof(SlidingToggle)} beside it.");
}
