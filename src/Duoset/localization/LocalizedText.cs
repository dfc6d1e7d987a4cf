using Engine.Core;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// A text bound to a combined key: looked up when enabled and again whenever a table is parsed, which includes
/// every language change. Format arguments are data, so they are filled in without ever throwing.
/// </summary>
public abstract class LocalizedText : Component
{
    private readonly Action refresh;
    private string key = string.Empty;
    private string[] formatArgs = [];

    protected LocalizedText() => refresh = Refresh;

    /// <summary>The combined key; null is stored as empty. Setting it does not refresh.</summary>
    public string Key
    {
        get => key;
        set => key = value ?? string.Empty;
    }

    public IReadOnlyList<string> FormatArgs
    {
        get => formatArgs;
        set => formatArgs = value is null ? [] : [.. value];
    }

    /// <summary>Decode percent-escapes after formatting, so a table can hold symbols as escapes.</summary>
    public bool EscapeUnicodeSymbols { get; set; }

    public void Refresh()
    {
        var text = Localization.GetString(key) ?? string.Empty;
        if (formatArgs.Length > 0)
        {
            text = SafeTextFormat.Format(text, Arguments(formatArgs));
        }
        if (EscapeUnicodeSymbols)
        {
            text = Uri.UnescapeDataString(text);
        }
        SetString(text);
    }

    /// <summary>Puts the finished text where it belongs.</summary>
    protected abstract void SetString(string text);

    /// <summary>The arguments as they go into the text; rich text escapes them so data cannot restyle it.</summary>
    private protected virtual object?[] Arguments(string[] args) => args;

    protected override void OnEnable()
    {
        Localization.TableUpdated += refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.TableUpdated -= refresh;
}
