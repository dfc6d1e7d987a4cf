using Brookmere.Duoset;
using Engine.Core;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// A text bound to a combined key: looked up when enabled and again whenever a table is parsed, which includes
/// every language change. Format arguments are data, so they are filled in without ever throwing. Without a key
/// it shows nothing and says once which object it is on.
/// </summary>
public abstract class LocalizedText : Component
{
    private readonly Action refresh;
    private string key = string.Empty;
    private string[] formatArgs = [];
    private bool missingKeyReported;

    protected LocalizedText() => refresh = Refresh;

    /// <summary>The combined key; null is stored as empty. Setting it does not refresh: set it before enabling (<see cref="LocalizedTextUI.AddTo"/>).</summary>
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
        if (key.Length == 0)
        {
            ReportMissingKey();
            SetString(string.Empty);
            return;
        }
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

    /// <summary>A text shown before its key is set is a mistake in the scene that built it; named once, so it can be found.</summary>
    private void ReportMissingKey()
    {
        if (missingKeyReported)
        {
            return;
        }
        missingKeyReported = true;
        var path = GameObject.Name;
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.GameObject.Name + "/" + path;
        }
        CustomDebug.LogError($"[Localization] The text of '{path}' has no key; it stays empty.", this);
    }
}
