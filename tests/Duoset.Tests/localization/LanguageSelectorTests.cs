/*
 * Checks which language LanguageSelector starts the game in and when it saves a choice. The order
 * is forced language, saved code, device language, then English, and a code the game lacks is
 * passed over. Saved preferences have to be written before AddSelector, because activating the
 * selector is what sets the language. The outcome is read from the static Loc, which the tests
 * share, so they run in one collection and not side by side.
 */
using Duoset.Tests.Foundation;
using Engine.Platform;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public sealed class LanguageSelectorTests : GameStaticsTest, IDisposable
{
    private readonly LocalizationLog log;

    public LanguageSelectorTests() => log = new LocalizationLog();

    /// <summary>
    /// The columns are situation, saved code, LANG, interface culture and expected language. A LANG
    /// that is set hides the culture: "C" with de-DE gives en, not de. The unknown saved code nl
    /// falls through to the device's es, and so does an empty saved code to fr.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string> Choices => new()
    {
        { "German locale", null, "de_DE.UTF-8", null, "de" },
        { "Dutch locale", null, "nl_NL", null, "en" },
        { "C locale", null, "C", "de-DE", "en" },
        { "saved French over German locale", "fr", "de_DE.UTF-8", null, "fr" },
        { "interface culture without LANG", null, null, "it-IT", "it" },
        { "nothing at all", null, null, "", "en" },
        { "saved code the game lacks", "nl", "es_ES.UTF-8", null, "es" },
        { "saved empty code", "", "fr_FR", null, "fr" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheLanguageIsTheSavedOneThenTheDevicesThenEnglish(string situation, string? saved, string? lang, string? uiCulture, string expected)
    {
        // Null leaves the preference absent, while an empty string is really stored, so the two
        // are separate cases.
        if (saved is not null)
        {
            log.Test.Host.Platform.Preferences.SetString(LanguageSelector.DefaultSaveKey, saved);
        }

        // Only LANG is answered; any other variable the lookup asks for reads as unset.
        var selector = AddSelector(() => SystemLanguage.FromEnvironment(name => name == "LANG" ? lang : null, uiCulture));

        // The message names the row and the language found, which a plain equality check would not
        // show.
        Assert.True(expected == Loc.CurrentLanguageCode, $"{situation}: {Loc.CurrentLanguageCode}");
        Assert.Equal(expected, selector.LoadUserOrSystemLanguageCode());
    }

    /// <summary>
    /// Region, encoding and modifier are dropped and POSIX counts as English. A name that is no
    /// locale gives null, which leaves the choice to the caller.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8@euro", "de")]
    [InlineData("fr-CA", "fr")]
    [InlineData("POSIX", "en")]
    [InlineData("german", null)]
    [InlineData("", null)]
    public void LocaleNamesGiveTheirLanguage(string locale, string? expected) =>
        Assert.Equal(expected, SystemLanguage.FromLocaleName(locale));

    [Fact]
    public void LcAllOutranksLang()
    {
        var variables = new Dictionary<string, string> { ["LC_ALL"] = "es_ES", ["LANG"] = "de_DE" };

        // Three different languages are offered, so the result tells which source was used.
        Assert.Equal("es", SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name), "fr-FR"));
    }

    [Fact]
    public void TheStartLanguageIsNotSavedButALaterChangeIs()
    {
        var preferences = log.Test.Host.Platform.Preferences;
        AddSelector(() => "it");

        Assert.Equal("it", Loc.CurrentLanguageCode);
        // A saved start language would outrank the device language at later starts, so only an
        // explicit change may write the key.
        Assert.False(preferences.HasKey(LanguageSelector.DefaultSaveKey));
        Loc.SetLanguage("de");
        Assert.Equal("de", preferences.GetString(LanguageSelector.DefaultSaveKey));
    }

    [Fact]
    public void AForcedLanguageWinsOverTheSavedOne()
    {
        log.Test.Host.Platform.Preferences.SetString(LanguageSelector.DefaultSaveKey, "de");

        AddSelector(() => "es", forced: "fr");

        Assert.Equal("fr", Loc.CurrentLanguageCode);
        // The line is informational, so it is expected only in builds that write such lines.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, log.Contains("Using forced language: fr"));
    }

    [Fact]
    public void ADestroyedSelectorSavesNoMore()
    {
        var preferences = log.Test.Host.Platform.Preferences;
        var selector = AddSelector(() => "en");
        selector.GameObject.Destroy();
        // The frame lets the destruction take effect before the language changes. Loc outlives the
        // selector, so one still listening would save "es".
        log.Test.RunFrames(1);

        Loc.SetLanguage("es");

        Assert.False(preferences.HasKey(LanguageSelector.DefaultSaveKey));
    }

    /// <summary>
    /// Listing IDisposable again makes this the method the test runner calls. The plain Dispose()
    /// inside is the inherited one, so it does not call itself; the host goes first, then the base
    /// class cleans up.
    /// </summary>
    void IDisposable.Dispose()
    {
        log.Dispose();
        Dispose();
    }

    private LanguageSelector AddSelector(Func<string?> deviceLanguage, string forced = "")
    {
        // The object stays inactive until both properties are set, because the selector reads them
        // as it wakes.
        var carrier = log.Test.EmptyScene().CreateObject("Language");
        carrier.SetActive(false);
        var selector = carrier.AddComponent<LanguageSelector>();
        selector.ReadDeviceLanguage = deviceLanguage;
        selector.ForcedLanguage = forced;
        carrier.SetActive(true);
        return selector;
    }
}
