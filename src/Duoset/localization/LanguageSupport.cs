/*
 * Decides which language code the game may use: SystemLanguages turns the device's language into a
 * code, and that code is taken only when it is in the supported list.
 */
using Brookmere.Duoset;

namespace Oakhollow.TarnLocalization;

/// <summary>The languages the game has texts for, and the one it falls back to.</summary>
public sealed class LanguageSupport
{
    private const string LogPrefix = "[Localization] ";

    public LanguageSupport(string fallbackLanguage = Localization.FallbackLanguageCode, IReadOnlyList<string>? supportedLanguages = null, SystemLanguages? systemLanguages = null)
    {
        ArgumentNullException.ThrowIfNull(fallbackLanguage);
        FallbackLanguage = fallbackLanguage;
        // Each code must equal a header cell of the string tables exactly, as Localization finds
        // its column by that text.
        SupportedLanguages = supportedLanguages ?? ["en", "fr", "it", "de", "es"];
        SystemLanguages = systemLanguages ?? new SystemLanguages();
    }

    public string FallbackLanguage { get; }

    public IReadOnlyList<string> SupportedLanguages { get; }

    public SystemLanguages SystemLanguages { get; }

    /// <summary>
    /// The match is case-sensitive: with the default list "de" is supported and "DE" is not.
    /// </summary>
    public bool IsSupported(string? languageCode) =>
        languageCode is not null && SupportedLanguages.Contains(languageCode, StringComparer.Ordinal);

    public string SupportedLanguageOrFallback(string? systemLanguage)
    {
        var code = SystemLanguages.LanguageCode(systemLanguage);
        if (IsSupported(code))
        {
            // IsSupported is false for null, so code has a value here.
            return code!;
        }
        CustomDebug.Log($"{LogPrefix}System language is unsupported. Using fallback: {FallbackLanguage}");
        return FallbackLanguage;
    }
}
