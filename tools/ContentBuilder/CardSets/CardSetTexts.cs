/*
 * Builds the string table of a card set in all five languages. TableOf picks the sentence for
 * pictures or sounds, fills in the set's numbers, appends it to the description and then adds the
 * card names and the caller's extra rows. The constants are the row keys; CardSetKeys and
 * CardSetGroupBuilder build their lookups from the same constants, so a row and its reference stay
 * equal.
 */
using System.Globalization;
using ContentBuilder.Content;
using ContentBuilder.Localization;

namespace ContentBuilder.CardSets;

/// <summary>The rows of a card set's own string table: its name, descriptions, the contents line and every card's name.</summary>
public static class CardSetTexts
{
    public const string Name = "Name";
    public const string ShortDescription = "ShortDescription";
    public const string LongDescription = "LongDescription";

    /// <summary>A format with one placeholder, {0}, for a card count.</summary>
    public const string Contents = "Contents";

    public const string CardPrefix = "Card.";

    /// <summary>
    /// Goes into the table unfilled, so {0} is still there for whoever reads the row.
    /// </summary>
    private static readonly LocalizedText ContentsFormat = new("{0} cards", "{0} cartes", "{0} carte", "{0} Karten", "{0} cartas");

    /// <summary>{0} faces, {1} and {2} the fewest and most cards of a game.</summary>
    private static readonly LocalizedText PictureRange = new(
        "{0} different pictures, for games of {1} to {2} cards.",
        "{0} images différentes, pour des parties de {1} à {2} cartes.",
        "{0} immagini diverse, per partite da {1} a {2} carte.",
        "{0} verschiedene Bilder, für Spiele mit {1} bis {2} Karten.",
        "{0} imágenes distintas, para partidas de {1} a {2} cartas.");

    private static readonly LocalizedText SoundRange = new(
        "{0} different sounds, for games of {1} to {2} cards.",
        "{0} sons différents, pour des parties de {1} à {2} cartes.",
        "{0} suoni diversi, per partite da {1} a {2} carte.",
        "{0} verschiedene Töne, für Spiele mit {1} bis {2} Karten.",
        "{0} sonidos distintos, para partidas de {1} a {2} cartas.");

    /// <summary>
    /// The range comes from the first and last card counts, so the list must be non-empty and
    /// ascending: 15 picture cards with counts 12, 20 and 30 read "15 different pictures, for games
    /// of 12 to 30 cards."
    /// </summary>
    public static StringTable TableOf(CardSetContent content, IEnumerable<StringTableRow> extraRows)
    {
        var keys = new CardSetKeys(content.Id);
        var range = content.Kind == CardSetKind.Audio ? SoundRange : PictureRange;
        var counts = Format(range, content.Cards.Count, content.CardCounts[0], content.CardCounts[^1]);
        List<StringTableRow> rows =
        [
            new(Name, content.Name),
            new(ShortDescription, content.Description),
            new(LongDescription, Join(content.Description, counts)),
            new(Contents, ContentsFormat),
            .. content.Cards.Select(card => new StringTableRow(CardPrefix + card.Key, card.Name)),
            .. extraRows,
        ];
        return new StringTable(keys.StringTableName, rows);
    }

    /// <summary>
    /// The same values go into each language; the invariant culture keeps the digits independent of
    /// the machine that builds.
    /// </summary>
    private static LocalizedText Format(LocalizedText format, params object[] values) =>
        format.Select((text, _) => string.Format(CultureInfo.InvariantCulture, text, values));

    /// <summary>
    /// Pairs the texts by language index, so French is joined to French.
    /// </summary>
    private static LocalizedText Join(LocalizedText first, LocalizedText second) =>
        first.Select((text, language) => $"{text} {second.InLanguageOrder[language]}");
}
