/*
 * Checks the card set themes that the library defines, without building any content from them. The
 * themes are loaded once into a static list, which the facts read for counts, ids, translations,
 * allowed characters, repeated names and the use of sounds. Two theories stand apart from that
 * list and test the form of a card set id and the card counts offered for a number of faces.
 */
using ContentBuilder.Content;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

public sealed class ThemeLibraryTests
{
    private static readonly IReadOnlyList<CardSetTheme> Themes = ThemeLibrary.All();

    [Fact]
    public void Library_has_ten_image_sets_two_audio_sets_and_four_big_enough_for_48_cards()
    {
        Assert.True(Themes.Count(theme => theme.Kind == CardSetKind.Image) >= 10);
        Assert.Equal(2, Themes.Count(theme => theme.Kind == CardSetKind.Audio));
        // A pair takes one face, so 48 cards need 24 faces.
        Assert.True(Themes.Count(theme => theme.FaceCount >= 24) >= 4);
        Assert.All(Themes, theme => Assert.InRange(theme.FaceCount, 12, 26));
    }

    [Fact]
    public void Set_ids_are_well_formed_and_unique()
    {
        Assert.All(Themes, theme => Assert.True(CardSetId.IsValid(theme.Id), theme.Id));
        Assert.Equal(Themes.Count, Themes.Select(theme => theme.Id).Distinct().Count());
    }

    /// <summary>
    /// The valid form is "cardset", a lowercase name, five digits and one last digit, joined by
    /// dots. The refused ids each break one part: a capital, four digits, a two-digit ending,
    /// another prefix and a hyphen.
    /// </summary>
    [Theory]
    [InlineData("cardset.garden.10001.0", true)]
    [InlineData("cardset.animalsounds.20001.9", true)]
    [InlineData("cardset.Garden.10001.0", false)]
    [InlineData("cardset.garden.1001.0", false)]
    [InlineData("cardset.garden.10001.10", false)]
    [InlineData("cards.garden.10001.0", false)]
    [InlineData("cardset.gar-den.10001.0", false)]
    public void Card_set_id_form_is_checked(string id, bool valid)
    {
        Assert.Equal(valid, CardSetId.IsValid(id));
        if (!valid)
        {
            // Validate must agree with IsValid, and Assert.Throws accepts exactly
            // ArgumentException, not a type derived from it.
            Assert.Throws<ArgumentException>(() => CardSetId.Validate(id));
        }
    }

    [Fact]
    public void Every_name_is_written_in_all_five_languages()
    {
        Assert.All(AllTexts(), text =>
        {
            // Without this count a missing language would slip through, because the checks below
            // only see the names that are there.
            Assert.Equal(LocalizedText.LanguageCodes.Count, text.InLanguageOrder.Count);
            Assert.All(text.InLanguageOrder, name => Assert.False(string.IsNullOrWhiteSpace(name), $"{text.English} lacks a translation"));
            Assert.All(text.InLanguageOrder, name => Assert.Equal(name.Trim(), name));
        });
    }

    /// <summary>The game's fonts load Latin-1 and Latin Extended-A only; anything beyond would show as "?".</summary>
    [Fact]
    public void Every_text_uses_only_characters_the_game_fonts_carry()
    {
        // U+017F is the last character of Latin Extended-A. The lower bound also refuses control
        // characters such as tabs and line breaks.
        var outside = AllTexts().SelectMany(text => text.InLanguageOrder).Where(name => name.Any(character => character is < ' ' or > '\u017F'));
        Assert.Empty(outside);
    }

    [Fact]
    public void Names_and_keys_are_distinct_within_a_set_in_every_language()
    {
        foreach (var theme in Themes)
        {
            Assert.Equal(theme.FaceCount, theme.Faces.Select(face => face.Key).Distinct().Count());
            for (var language = 0; language < LocalizedText.LanguageCodes.Count; language++)
            {
                var names = theme.Faces.Select(face => face.Name.InLanguageOrder[language]).ToList();
                // Used only to name the repeated words in the failure message.
                var repeated = names.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key);
                Assert.True(names.Distinct().Count() == names.Count, $"{theme.Id} repeats {string.Join(", ", repeated)} in {LocalizedText.LanguageCodes[language]}");
            }
        }
    }

    [Fact]
    public void Set_names_and_descriptions_are_distinct_across_the_library_in_every_language()
    {
        for (var language = 0; language < LocalizedText.LanguageCodes.Count; language++)
        {
            var names = Themes.Select(theme => theme.Name.InLanguageOrder[language]).ToList();
            var descriptions = Themes.Select(theme => theme.Description.InLanguageOrder[language]).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.Equal(descriptions.Count, descriptions.Distinct().Count());
        }
    }

    [Fact]
    public void Audio_sets_give_every_card_a_sound_and_one_shared_icon_so_pictures_never_reveal_a_pair()
    {
        foreach (var theme in Themes.OfType<AudioTheme>())
        {
            Assert.All(theme.Faces, face => Assert.NotNull(face.Sound));
            // Requires exactly one picture within a set; two audio sets may still have different
            // icons.
            Assert.Single(theme.Faces.Select(face => face.PictureAsset).Distinct());
        }
        Assert.All(Themes.OfType<ImageTheme>().SelectMany(theme => theme.Faces), face => Assert.Null(face.Sound));
    }

    /// <summary>
    /// The largest count is limited by two cards per face: 12 faces stop at 24 cards and 16 at 32.
    /// The ladder itself ends at 48, so 26 faces gain nothing over 24 although they could fill 52
    /// cards.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 8, 12, 16, 20, 24 })]
    [InlineData(16, new[] { 8, 12, 16, 20, 24, 32 })]
    [InlineData(24, new[] { 8, 12, 16, 20, 24, 32, 40, 48 })]
    [InlineData(26, new[] { 8, 12, 16, 20, 24, 32, 40, 48 })]
    public void Card_counts_stop_where_the_faces_run_out(int faces, int[] expected) =>
        Assert.Equal(expected, CardCountLadder.For(faces));

    /// <summary>
    /// Yields each theme's name, then its description, then its face names.
    /// </summary>
    private static IEnumerable<LocalizedText> AllTexts() =>
        Themes.SelectMany(theme => theme.Faces.Select(face => face.Name).Prepend(theme.Description).Prepend(theme.Name));
}
