using Engine.Core;

namespace Oakhollow.TarnLocalization;

/// <summary>A localised text in a plain label: shown exactly as written, angle brackets and all.</summary>
public sealed class LocalizedTextUI() : LocalizedLabelText(richText: false)
{
    /// <summary>
    /// Adds the text to <paramref name="element"/> with its key already set, so its first look-up has it. A
    /// template's text, bound only in its copies, has an empty key and belongs on a template that is asleep.
    /// </summary>
    public static LocalizedTextUI AddTo(GameObject element, string key)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(key);
        var wasActive = element.ActiveSelf;
        element.SetActive(false);
        var text = element.AddComponent<LocalizedTextUI>();
        text.Key = key;
        element.SetActive(wasActive);
        return text;
    }
}
