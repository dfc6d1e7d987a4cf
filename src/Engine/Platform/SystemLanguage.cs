namespace Engine.Platform;

/// <summary>
/// The player's language as a two-letter lower-case code, from the locale variables in the order the
/// C library honours them, then the process culture; English when none names a language.
/// </summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect(Func<string, string?> readVariable, string cultureName) =>
        FromEnvironment(readVariable, cultureName) ?? Fallback;

    /// <summary>The language the locale variables or the culture name give; null when none names one.</summary>
    public static string? FromEnvironment(Func<string, string?> readVariable, string? cultureName)
    {
        ArgumentNullException.ThrowIfNull(readVariable);
        foreach (var variable in LocaleVariables)
        {
            if (FromLocaleName(readVariable(variable)) is { } language)
            {
                return language;
            }
        }
        return FromLocaleName(cultureName);
    }

    /// <summary>"de_DE.UTF-8@euro" and "de-DE" give "de"; "C" and "POSIX" give English; anything else null.</summary>
    public static string? FromLocaleName(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
        {
            return null;
        }
        var end = locale.AsSpan().IndexOfAny("_-.@");
        var language = end < 0 ? locale : locale[..end];
        if (language is "C" or "POSIX")
        {
            return Fallback;
        }
        return language.Length == 2 && char.IsAsciiLetter(language[0]) && char.IsAsciiLetter(language[1])
            ? language.ToLowerInvariant()
            : null;
    }
}
