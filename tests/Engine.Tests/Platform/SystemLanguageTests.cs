/*
 * Checks how a two-letter language is picked from the locale variables LC_ALL, LC_MESSAGES and
 * LANG, in that order, and then from a culture name. Detect takes its variable lookup as a
 * delegate, so the cases never touch the real environment.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// Null, empty and unreadable values are passed over: "garbage123" lets LANG give "it". "C" and
    /// "POSIX" do count as an answer, English, and end the search, so "C" in LC_ALL beats a German
    /// LC_MESSAGES.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "it_IT.UTF-8", "", "fr")]
    [InlineData(null, "de_DE.UTF-8", "it_IT.UTF-8", "", "de")]
    [InlineData("", "", "es_ES.UTF-8", "", "es")]
    [InlineData(null, null, "de_DE@euro", "", "de")]
    [InlineData(null, null, "PT_br", "", "pt")]
    [InlineData(null, null, "it", "", "it")]
    [InlineData("C", "de_DE.UTF-8", null, "", "en")]
    [InlineData(null, null, "C.UTF-8", "fr-FR", "en")]
    [InlineData(null, null, "POSIX", "fr-FR", "en")]
    [InlineData("garbage123", null, "it_IT.UTF-8", "", "it")]
    [InlineData(null, null, "english", "", "en")]
    [InlineData(null, null, null, "fr-CA", "fr")]
    [InlineData(null, null, null, "zh-Hant-TW", "zh")]
    [InlineData(null, null, null, "", "en")]
    public void TheLanguageComesFromTheFirstLocaleVariableNamingOneThenTheCulture(
        string? lcAll, string? lcMessages, string? lang, string cultureName, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        var language = SystemLanguage.Detect(name => environment.GetValueOrDefault(name), cultureName);

        Assert.Equal(expected, language);
    }
}
