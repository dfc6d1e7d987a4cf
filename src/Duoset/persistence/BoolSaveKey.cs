using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>One on/off option in the preference store, stored as 1 or 0 under "settings_" + category + "_" + feature.</summary>
public sealed class BoolSaveKey
{
    public string Key { get; init; } = "settings_CATEGORY_FEATURENAME";

    /// <summary>The value reported while nothing is stored.</summary>
    public bool DefaultValue { get; init; } = true;

    /// <summary>Raised after every <see cref="SetValue"/>; components that follow the option listen here.</summary>
    public event Action? OnValueChanged;

    /// <summary>True exactly when 1 is stored; anything else stored reads as off.</summary>
    public bool GetValue(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.GetInt(Key, DefaultValue ? 1 : 0) == 1;
    }

    /// <summary>Stores the value and writes the preferences to disk at once, then tells the listeners.</summary>
    public void SetValue(PreferenceStore preferences, bool value)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(Key, value ? 1 : 0);
        preferences.Save();
        OnValueChanged?.Invoke();
    }

    public void DeleteSavedValue(PreferenceStore preferences, bool writeToDisk)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.DeleteKey(Key);
        if (writeToDisk)
        {
            preferences.Save();
        }
    }
}
