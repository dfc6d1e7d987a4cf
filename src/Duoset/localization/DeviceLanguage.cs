namespace Oakhollow.TarnLocalization;

/// <summary>
/// The device's language as a two-letter code, from the locale variables in the order the C library honours
/// them, then the interface culture; "C" and "POSIX" mean English. Null when nothing names a language.
/// </summary>
public static class DeviceLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string? FromEnvironment(Func<string, string?> readVariable, string? uiCultureName)
    {
        ArgumentNullException.ThrowIfNull(readVariable);
        foreach (var variable in LocaleVariables)
        {
            if (FromLocaleName(readVariable(variable)) is { } language)
            {
                return language;
            }
        }
        return FromLocaleName(uiCultureName);
    }

    /// <summary>"de_DE.UTF-8@euro" and "de-DE" give "de"; "C" gives English; anything else null.</summary>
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
            return Localization.FallbackLanguageCode;
        }
        return language.Length == 2 && char.IsAsciiLetter(language[0]) && char.IsAsciiLetter(language[1])
            ? language.ToLowerInvariant()
            : null;
    }
}
